namespace Redoubt;

/// <summary>The store channel that a build is for.</summary>
public enum ESPID { GOOGLE_PLAY = 20010001, IOS, TAPTAP, KUAIBAO }
