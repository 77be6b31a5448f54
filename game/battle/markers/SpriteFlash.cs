namespace Redoubt;

/// <summary>A sprite that runs a little show of its own from the moment it exists.</summary>
public abstract class SpriteFlash : Component
{
    SpriteRenderer sprite = null!;

    protected float pAlpha
    {
        set => sprite.Color = sprite.Color.WithAlpha(Maths.Clamp01(value));
    }

    public void DoDestroy()
    {
        StopAllRoutines();
        Owner.Destroy();
    }

    protected abstract IEnumerator CorFlash();

    protected override void Wake()
    {
        sprite = Require<SpriteRenderer>();
        StartRoutine(CorFlash());
    }

    protected void Grow(float step) => Placement.LocalScale = (Placement.LocalScale + new Vector3(step)).WithZ(1);
}
