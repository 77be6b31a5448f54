namespace Redoubt;

/// <summary>One toast.</summary>
public class UIPSysFloatTips : UIPageCore
{
    public delegate void NextFrameCallBack(object? param);

    Label mTxtContent = null!;

    public string pText => mTxtContent.Text;

    public void SetText(string text) => mTxtContent.Text = text;

    /// <summary>Slides up to stand on the next newer toast and returns its own y; the newest, index 1, stays put.</summary>
    public float AnimMove(int index, float lastTop, UIPSysFloatTips? pagePre)
    {
        if (index == 0)
            return lastTop;
        if (index == 1 || pagePre == null)
            return pRectTransform.AnchoredPosition.Y;

        var top = lastTop + (pPixelHeight + pagePre.pPixelHeight) * 0.5f;
        if (UITweenerBase.GetTween<UITweenPosition>(pRectTransform, "TweenMove") is { } move)
        {
            move.Enabled = false;
            move.SetStartToCurrentValue();
            move.to = move.from.WithY(top);
        }
        if (PlayTween.GetPlayTween(pRectTransform, "Move") is { } player)
        {
            player.Stop();
            player.Play(true);
        }
        return top;
    }

    /// <summary>Calls back after that many ends of frame, at least one; never, if the toast is gone by then.</summary>
    public void InvokeNextFrame(NextFrameCallBack callback, int frames, object? param) =>
        StartRoutine(CorInvokeNextFrame(callback, frames, param));

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        mTxtContent = GetChildCtrl<Label>("Text");
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Get<RectContentSizeFitter>() != null)
            Layout.Rebuild(pRectTransform);
    }

    static IEnumerator CorInvokeNextFrame(NextFrameCallBack callback, int frames, object? param)
    {
        do
            yield return Wait.EndOfFrame;
        while (--frames > 0);
        callback(param);
    }
}
