/*
 * Places a tips page beside the element it was attached to and keeps it there. AttachTips stores
 * the element, takes over the stage and layer of the page that holds it, and sets the first
 * position; OnTick then recomputes the position, so the page follows a moving element. The
 * position comes from three world rectangles, those of the target, the page and the canvas root:
 * one step picks the side, and two more give the coordinate along that side's axis and the one
 * across it. OnHide drops the element again.
 */
using Dir = Pane.RectTips.Dir;

namespace Pane;

/// <summary>The base of a hover-tips page: it follows its element, on the first side that has room.</summary>
public class UITipsPageCore : UIPageCore
{
    RectTips? mRectTips;
    UIPageInterface? mDependInterface;

    /// <summary>The settings of the page that holds the element.</summary>
    public UIPageInterface? pDependInterface => mDependInterface;

    public bool IsPageDestroyed() => pIsDestroy;

    public void AttachTips(RectTips? rectTips)
    {
        if (!HasTarget(rectTips))
            return;
        mRectTips = rectTips;
        InitDependPage();
        // A derived page can fill in its content here. It runs before RefreshPos because the
        // position depends on the page's size.
        OnAttachTips(rectTips!);
        RefreshStage();
        RefreshPos();
        Show();
    }

    public override void OnTick(float deltaTime) => RefreshPos();

    protected virtual void OnAttachTips(RectTips rectTips) { }

    protected override void OnHide()
    {
        base.OnHide();
        (mRectTips, mDependInterface) = (null, null);
    }

    /// <summary>
    /// Searches upwards from the target, so mRectTips must be set first. The result is null when no
    /// parent has page settings, and RefreshStage then leaves this page's stage and layer as they
    /// are.
    /// </summary>
    protected void InitDependPage() => mDependInterface = Tools.FindInParents<UIPageInterface>(mRectTips?.mTarget);

    protected void RefreshStage()
    {
        if (mDependInterface != null)
            (pInterface.pPageStage, pInterface.pPageLayer) = (mDependInterface.pPageStage, mDependInterface.pPageLayer);
    }

    protected void RefreshPos()
    {
        TryGetTipsPos(mRectTips, out var position);
        pWorldPosition_LT = position;
    }

    /// <summary>The position is that of the page's top-left corner.</summary>
    protected bool TryGetTipsPos(RectTips? rectTips, out Vector2 position)
    {
        position = Vector2.Zero;
        if (!HasTarget(rectTips))
            return false;

        var target = GetWorldLBRect(rectTips!.mTarget);
        var root = GetUIRootRect(rectTips.mTarget!);
        var size = GetWorldLBRect(pRectTransform).Size;
        var dir = TryGetTipsDir(rectTips.mDir, target, size, root);
        var (along, across) = (Atom_TryGetTipsPos_1st(dir, target, size), Atom_TryGetTipsPos_2nd(dir, target, size, root));
        position = dir is Dir.Left or Dir.Right ? new(along, across) : new(across, along);
        return true;
    }

    static bool HasTarget(RectTips? rectTips) => rectTips.IsAlive() && rectTips.mTarget.IsAlive();

    static Rect GetWorldLBRect(UIPlacement? widget) => new(Tools.GetWorldPosition_LB(widget), Tools.GetWorladSize(widget));

    static Rect GetUIRootRect(Placement target) => GetWorldLBRect(Canvas.Of(target)?.UI);

    static bool TryPutTipsAtDir(Dir dir, Rect target, Vector2 size, Rect root) => dir switch
    {
        Dir.Left => target.Min.X - size.X >= root.Min.X,
        Dir.Right => target.Max.X + size.X <= root.Max.X,
        Dir.Top => target.Max.Y + size.Y <= root.Max.Y,
        _ => target.Min.Y - size.Y >= root.Min.Y,
    };

    /// <summary>
    /// Tries the preferred side, then the opposite one, then the other two, and keeps the preferred
    /// side if none has room. With a target from 100 to 140 across, a page 120 wide and a root from
    /// 0 to 800, Left would start at -20 and fails, while Right ends at 260 and is taken.
    /// </summary>
    static Dir TryGetTipsDir(Dir preferred, Rect target, Vector2 size, Rect root)
    {
        ReadOnlySpan<Dir> sides = preferred switch
        {
            Dir.Left => [Dir.Left, Dir.Right, Dir.Top, Dir.Bottom],
            Dir.Right => [Dir.Right, Dir.Left, Dir.Top, Dir.Bottom],
            Dir.Top => [Dir.Top, Dir.Bottom, Dir.Left, Dir.Right],
            _ => [Dir.Bottom, Dir.Top, Dir.Left, Dir.Right],
        };
        foreach (var side in sides)
        {
            if (TryPutTipsAtDir(side, target, size, root))
                return side;
        }
        return preferred;
    }

    /// <summary>
    /// Gives the corner's coordinate on the axis of the chosen side, with the page touching the
    /// target. Y grows upwards and the corner is the top one, so Top adds the page's height and
    /// Bottom does not subtract it.
    /// </summary>
    static float Atom_TryGetTipsPos_1st(Dir dir, Rect target, Vector2 size) => dir switch
    {
        Dir.Left => target.Min.X - size.X,
        Dir.Right => target.Max.X,
        Dir.Top => target.Max.Y + size.Y,
        _ => target.Min.Y,
    };

    // Centred on the element, then pulled inside the root.
    static float Atom_TryGetTipsPos_2nd(Dir dir, Rect target, Vector2 size, Rect root)
    {
        var centre = target.Min + target.Size / 2;
        var (left, top) = (centre.X - size.X / 2, centre.Y + size.Y / 2);
        // A page 100 wide centred on x = 30 would start at -20 and is moved to a root edge at 0.
        // Likewise a top at 610 is lowered to a root edge at 600.
        return dir is Dir.Top or Dir.Bottom
            ? left < root.Min.X ? root.Min.X : MathF.Min(left, root.Max.X - size.X)
            : top > root.Max.Y ? root.Max.Y : MathF.Max(top, root.Min.Y + size.Y);
    }
}
