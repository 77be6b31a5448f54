/*
 * Holds the settings that the page, the sorting and the dim layer read. Setters only store the
 * value: a new stage, layer, modal or on-top setting affects the drawing order when pages are next
 * sorted.
 */
using static Pane.SetPropertyUtility;

namespace Pane;

/// <summary>A page's settings, on the top object of its prefab; changing one reorders nothing by itself.</summary>
public class UIPageInterface : Component
{
    public EPageMode mPageMode = EPageMode.Camera2D;
    public EPageStage mPageStage = EPageStage.Normal;
    public EPageLayer mPageLayer = EPageLayer.Normal;
    public bool mStatic;
    public bool mAlwaysOnTop;
    public EShowBring mShowBring = EShowBring.Top;
    public EPenetrateType mPenetrate = EPenetrateType.No;
    public bool mModal;
    public BackDark mBackDark = BackDark.pDefaultBackDark;
    public bool mMask;

    public EPageMode pPageMode { get => mPageMode; set => SetStruct(ref mPageMode, value); }
    public EPageStage pPageStage { get => mPageStage; set => SetStruct(ref mPageStage, value); }
    public EPageLayer pPageLayer { get => mPageLayer; set => SetStruct(ref mPageLayer, value); }
    public bool pStatic { get => mStatic; set => SetStruct(ref mStatic, value); }
    public bool pAlwaysOnTop { get => mAlwaysOnTop; set => SetStruct(ref mAlwaysOnTop, value); }
    public EShowBring pShowBring { get => mShowBring; set => SetStruct(ref mShowBring, value); }
    /// <summary>
    /// UIPageCore copies this once in Wake; a later change here does not update that copy.
    /// </summary>
    public EPenetrateType pPenetrate { get => mPenetrate; set => SetStruct(ref mPenetrate, value); }
    /// <summary>
    /// Read again at show and at hide, so change it only while the page is hidden, or the modal
    /// show and hide callbacks will not pair up.
    /// </summary>
    public bool pModal { get => mModal; set => SetStruct(ref mModal, value); }
    /// <summary>
    /// A struct, so the getter returns a copy: change the copy and assign it back whole.
    /// </summary>
    public BackDark pBackDark { get => mBackDark; set => SetStruct(ref mBackDark, value); }
    public bool pMask { get => mMask; set => SetStruct(ref mMask, value); }
}
