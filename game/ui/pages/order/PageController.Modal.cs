/*
 * Derives the state of the shared dim layer from the page list: it lies behind the topmost open
 * modal page and is destroyed when there is none. Showing, hiding and reordering pages lead here,
 * and since the answer is worked out afresh each time, repeated refreshes do no harm.
 */
namespace Pane;

// The modal pages and the one dim layer that they share.
public sealed partial class PageController
{
    UIFullScreenBlock? mFullScreenBlock;

    public UIFullScreenBlock? pFullScreenBlock => mFullScreenBlock;

    /// <summary>The modal pages that are open; one in its hide animation no longer counts.</summary>
    public int GetModalPageCnt()
    {
        var count = 0;
        foreach (var page in mUIPageList)
            count += IsOpenModal(page) ? 1 : 0;
        return count;
    }

    public List<UIPageCore> GetAllModalPage() => mUIPageList.FindAll(IsOpenModal);

    public void RefreshFullScreenBlock()
    {
        if (GetTopModalPage() is { } modal)
            AttachFullScreenBlock(modal);
        else
            DestroyFullScreenBlock();
    }

    public void AttachFullScreenBlock(UIPageCore pageCore)
    {
        // Created on first need, then moved from page to page instead of being made anew.
        mFullScreenBlock ??= CreateFullScreenBlock();
        mFullScreenBlock.PutBehind(pageCore);
        mFullScreenBlock.ShowWithPage(pageCore);
    }

    public void FadeOutFullScreenBlock(float fadeTime)
    {
        // With another modal page still open the layer must stay dark, as it is about to move
        // behind that page.
        if (GetModalPageCnt() <= 0)
            mFullScreenBlock?.FadeOut(fadeTime);
    }

    public void FadeInFullScreenBlock(float fadeTime) => mFullScreenBlock?.FadeIn(fadeTime);

    static bool IsOpenModal(UIPageCore page) => page.IsAlive() && page.pVisible && page.pInterface.pModal;

    /// <summary>
    /// The list runs from back to front, so the last match is the topmost.
    /// </summary>
    UIPageCore? GetTopModalPage() => mUIPageList.FindLast(IsOpenModal);

    static UIFullScreenBlock CreateFullScreenBlock()
    {
        var block = UIFullScreenBlock.Create(SceneObject.Widget(nameof(UIFullScreenBlock)).UI)!;
        block.Owner.Layer = Tools.UI_LAYER;
        block.Hide();
        return block;
    }

    void DestroyFullScreenBlock()
    {
        mFullScreenBlock?.DestroyObject();
        // Cleared so that the next modal page gets a new layer.
        mFullScreenBlock = null;
    }
}
