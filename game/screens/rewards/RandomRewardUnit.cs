namespace Redoubt;

/// <summary>What one of the six reward cards holds.</summary>
public readonly record struct RandomRewardUnit(int mRewardId, int mCount);
