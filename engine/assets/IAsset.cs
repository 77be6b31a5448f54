namespace Redoubt.Engine;

/// <summary>Read-only content that is loaded by path, once, and shared between worlds.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Null when there is no such asset; a broken one raises a <see cref="ContentException"/>.</summary>
    static abstract TSelf? Load(ContentLibrary content, string path);
}
