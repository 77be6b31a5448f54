namespace Redoubt;

/// <summary>Asks the ad server for the current ads.</summary>
public class C2A_GetAds : AdServerRequest;
