namespace Redoubt;

/// <summary>The six skills, by their ids in the skill table.</summary>
public enum ESkillId { Boom = 1, Crit, AllDizzy, Hp, Angry, OneDizzy }
