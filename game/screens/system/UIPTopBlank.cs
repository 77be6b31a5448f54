namespace Redoubt;

/// <summary>The empty page above the others, on which flying rewards and the bosses' charge bars are drawn.</summary>
public sealed class UIPTopBlank : UIPageCore
{
    static readonly WorldLocal<UIPTopBlank> s_Instance = new();

    public static UIPTopBlank instance => s_Instance.Value;

    public static void Create()
    {
        if (instance != null)
            return;
        s_Instance.Value = UISystem.instance.CreateAndGetUIPage<UIPTopBlank>();
        s_Instance.Value.Show();
    }

    /// <summary>Stamps a critical-hit mark over a place on the battlefield.</summary>
    public static void BaojiEffect(Vector3 worldPos)
    {
        var mark = Resources.Spawn("UICell/UIImgBaoji", instance.Placement)!;
        var place = mark.Placement;
        place.LocalPosition = new Vector3(instance.UI.ScreenToLocal(Camera.Main!.WorldToScreen(worldPos + Vector3.UnitY)), 0);
        place.LocalScale = new Vector3(2);
        Tweens.Sequence(place)
            .Pause(0.1f)
            .Append(place.TweenScale(new Vector3(0.9f), 0.11f).Ease(Ease.InCubic))
            .Append(place.TweenScale(new Vector3(1.3f), 0.1f))
            .Append(place.TweenScale(Vector3.One, 0.1f))
            .Append(mark.Require<Image>().TweenFade(0, 1))
            .OnComplete(() => mark.Destroy());
    }
}
