namespace Redoubt.Engine;

/// <summary>A button that each click turns on or off.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Mark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    protected override void OnEnable() => Mark?.SetActive(IsOn);

    protected override void Activate()
    {
        IsOn = !IsOn;
        base.Activate();
    }
}
