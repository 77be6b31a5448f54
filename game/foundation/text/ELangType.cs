namespace Redoubt;

/// <summary>The language of the texts; a member's name is also the ending of its language file.</summary>
public enum ELangType { CHS = 1, ZHT, ENG }
