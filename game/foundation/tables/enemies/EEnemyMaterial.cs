namespace Redoubt;

/// <summary>What an enemy is made of, which decides how a hit looks and whether it can stun.</summary>
public enum EEnemyMaterial { Body, Metal }
