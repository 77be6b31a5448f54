namespace Redoubt;

/// <summary>Takes the player's input away for some real seconds, or until a block is ended by its id.</summary>
public sealed class UIBlockOP(UISystem pageSystem)
{
    public const string SYS_BLOCK_DLG_PAGENAME = "UIPSysBlockOP";

    public delegate void OnBlockOPFinish(object? userData);

    public sealed class BlockInfo(uint id, UIPageCore? page)
    {
        public uint pID { get; set; } = id;
        public UIPageCore? pPage { get; set; } = page;
        public float pElapsedTime { get; set; }
        public float pBlockTime { get; set; }
        public OnBlockOPFinish? pCallback { get; set; }
        public object? pUserData { get; set; }
    }

    readonly UISystem mPageSystem = pageSystem;
    readonly UIntIDGenerator mIDGenerator = new();
    readonly List<BlockInfo> mBlockList = [];

    public bool pIsBlocking => mBlockList.Exists(block => block.pPage != null);

    /// <summary>A time of 0 lasts until <see cref="End"/>; the callback runs only when the time runs out.</summary>
    public uint Begin(float time, OnBlockOPFinish? callback = null, object? userData = null) =>
        mPageSystem.TryCreateUISysPage<UIPageCore>(SYS_BLOCK_DLG_PAGENAME, nameof(UIBlockOP)) is { } page
            ? PushBlock(page, time, callback, userData)
            : 0;

    /// <summary>A timer that blocks nothing.</summary>
    public uint BeginNoBlock(float time, OnBlockOPFinish? callback = null, object? userData = null) =>
        PushBlock(null, time, callback, userData);

    public void End(uint id) => PopBlock(id);

    public void EndAllBlock()
    {
        for (var i = mBlockList.Count - 1; i >= 0; i--)
        {
            if (mBlockList[i].pPage != null)
                PopBlock(mBlockList[i].pID);
        }
    }

    public void DoUpdate(float deltaTime) => CheckFinish(deltaTime);

    public void DoDestroy()
    {
        mIDGenerator.Reset();
        EndAllBlock();
        mBlockList.Clear();
    }

    uint PushBlock(UIPageCore? page, float time, OnBlockOPFinish? callback, object? userData)
    {
        var block = new BlockInfo(GenID(), page) { pBlockTime = time, pCallback = callback, pUserData = userData };
        mBlockList.Add(block);
        page?.Show();
        return block.pID;
    }

    void PopBlock(uint id)
    {
        if (GetBlockInfo(id) is not { } block)
            return;
        mPageSystem.DeleteUIPage(block.pPage);
        mBlockList.Remove(block);
    }

    uint GenID()
    {
        uint id;
        do
            id = mIDGenerator.New();
        while (ContainsID(id));
        return id;
    }

    bool ContainsID(uint id) => GetBlockInfo(id) != null;

    BlockInfo? GetBlockInfo(uint id) => mBlockList.Find(block => block.pID == id);

    void CheckFinish(float deltaTime)
    {
        // Collected first, because the callbacks begin and end blocks.
        List<BlockInfo>? due = null;
        foreach (var block in mBlockList)
        {
            if (block.pBlockTime != 0 && (block.pElapsedTime += deltaTime) >= block.pBlockTime)
                (due ??= []).Add(block);
        }
        if (due == null)
            return;

        foreach (var block in due)
        {
            PopBlock(block.pID);
            block.pCallback?.Invoke(block.pUserData);
        }
    }
}
