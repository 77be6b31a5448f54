namespace Redoubt.Engine;

/// <summary>The edge at which a radial fill begins; the number is its heading in degrees.</summary>
public enum FillOrigin { Right = 0, Top = 90, Left = 180, Bottom = 270 }
