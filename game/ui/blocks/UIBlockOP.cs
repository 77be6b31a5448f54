namespace Redoubt;

/// <summary>Takes the player's input away for some real seconds, or until a block is ended by its id.</summary>
public sealed class UIBlockOP(UISystem pageSystem)
{
    public const string SYS_BLOCK_DLG_PAGENAME = "UIPSysBlockOP";

    public delegate void OnBlockOPFinish(object? userData);

    public sealed class BlockInfo(uint id, UIPageCore? page)
    {
        uint mID = id;
        UIPageCore? mPage = page;
        float mElapsedTime;
        float mBlockTime;
        OnBlockOPFinish? mCallback;
        object? mUserData;

        public uint pID { get => mID; set => mID = value; }
        /// <summary>Null for a timer that blocks nothing.</summary>
        public UIPageCore? pPage { get => mPage; set => mPage = value; }
        public float pElapsedTime { get => mElapsedTime; set => mElapsedTime = value; }
        public float pBlockTime { get => mBlockTime; set => mBlockTime = value; }
        public OnBlockOPFinish? pCallback { get => mCallback; set => mCallback = value; }
        public object? pUserData { get => mUserData; set => mUserData = value; }
    }

    readonly UISystem mPageSystem = pageSystem;
    readonly UIntIDGenerator mIDGenerator = new();
    readonly List<BlockInfo> mBlockList = [];

    public bool pIsBlocking => mBlockList.Exists(block => block.pPage != null);

    /// <summary>
    /// A time of 0 lasts until <see cref="End"/>; the callback runs only when the time runs out. Without its page a block
    /// still keeps its time and runs its callback, which may be a reward or the next step of a story, but blocks nothing.
    /// </summary>
    public uint Begin(float time, OnBlockOPFinish? callback = null, object? userData = null) =>
        BeginWith(mPageSystem.TryCreateUISysPage<UIPageCore>(SYS_BLOCK_DLG_PAGENAME, nameof(UIBlockOP)), time, callback, userData);

    /// <summary>A timer that blocks nothing.</summary>
    public uint BeginNoBlock(float time, OnBlockOPFinish? callback = null, object? userData = null) =>
        BeginWith(null, time, callback, userData);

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

    uint BeginWith(UIPageCore? page, float time, OnBlockOPFinish? callback, object? userData)
    {
        var block = new BlockInfo(GenID(), page) { pBlockTime = time, pCallback = callback, pUserData = userData };
        PushBlock(block);
        return block.pID;
    }

    void PushBlock(BlockInfo blockInfo)
    {
        mBlockList.Add(blockInfo);
        blockInfo.pPage?.Show();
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
