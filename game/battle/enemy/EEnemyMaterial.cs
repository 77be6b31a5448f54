namespace Redoubt;

/// <summary>What a target is made of: metal throws sparks, blows up, and can't be stunned.</summary>
public enum EEnemyMaterial { Body, Metal }
