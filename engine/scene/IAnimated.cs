namespace Redoubt.Engine;

/// <summary>A component that advances after the tweens and before the late updates.</summary>
public interface IAnimated
{
    void Animate();
}
