namespace Redoubt;

/// <summary>One pose of a part: where it is, and its turns about the three axes in degrees.</summary>
[PrefabData]
public sealed class SpritesPosAndRotationUnit
{
    public Vector2 m_LocalPos;
    public Vector3 m_LocalRotation;
}
