namespace Redoubt;

/// <summary>A coin that hops out of a fallen enemy and flies to the HUD's counter, leaving its worth behind as a label.</summary>
public sealed class CoinFlyEffect : NumberEffect
{
    const int PLUS_SIGN = 10;
    const float HOP = 0.37f;

    public static void Create(int number, Vector3 pos, Vector3 flyTargetPos, Action? onFinish, bool ifUI)
    {
        if (number < 0)
            return;

        var coin = BattleEffect.Spawn("CoinFlyEffect", pos, ifUI ? 3 : 1).Require<CoinFlyEffect>();
        coin.SetNumber(number);
        coin.Fly(pos, flyTargetPos, onFinish);
    }

    /// <summary>Makes the label, which stays where the coin started.</summary>
    public SceneObject SetNumber(int number)
    {
        var label = new SceneObject("numbers", GameMgr.instance.m_Stage);
        Placement place = label.Placement;
        place.Position = Placement.Position;

        SpriteRow row = AddRow(label);
        float column = 1.5f;
        AddGlyph(row, PLUS_SIGN, column);
        foreach (int digit in DigitsOf(number))
            AddGlyph(row, digit, ++column);
        FadeOut(row, ..1, 0.3f);
        FadeOut(row, 1.., 0.4f);

        place.TweenMoveY(place.Position.Y + 0.5f, 1);
        label.Destroy(1.2f);
        return label;
    }

    protected override void OnDisable() => Tweens.Kill(Placement);

    void Fly(Vector3 from, Vector3 to, Action? onFinish)
    {
        Tween Bounce() => Placement.TweenMoveY(from.Y + HOP, 0.23f).Ease(Ease.OutCubic).Loops(2, LoopMode.Yoyo);
        Tween Roll(int hops) => Placement.TweenMoveX(from.X + hops * HOP, 0.46f).Ease(Ease.Linear);

        Tweens.Sequence(Placement)
            .Append(Bounce()).Join(Roll(1))
            .Append(Bounce()).Join(Roll(2))
            .Append(Placement.TweenMoveX(from.X + 2 * HOP - 1, 0.3f).Ease(Ease.OutSine))
            .Append(Placement.TweenMoveX(to.X, 0.4f).Ease(Ease.InSine))
            .Insert(0.92f, Placement.TweenMoveY(to.Y, 0.7f).Ease(Ease.Linear))
            .OnComplete(() =>
            {
                Owner.Destroy();
                onFinish?.Invoke();
            });
    }
}
