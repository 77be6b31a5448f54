namespace Redoubt;

/// <summary>The client settings; each value is one more than its first bit.</summary>
public enum EClintSwitchSettings { MUSIC = 1, SOUND, LANG }
