namespace Redoubt;

/// <summary>The built-in ad list, held by the prefab "LocalAdConfig".</summary>
public class LocalAdConfigAsset : Component
{
    public LocalAdConfigUnit[]? m_AdConfigArray;

    public static LocalAdConfigUnit[] Load() =>
        Resources.Prefab("LocalAdConfig")?.Get<LocalAdConfigAsset>()?.m_AdConfigArray ?? [];
}
