namespace Redoubt;

/// <summary>The only thing in the loading scene: loads the next scene and counts its progress up to 100.</summary>
public sealed class BlankObj : Component
{
    /// <summary>What a load reports once it only waits to be activated.</summary>
    const float LOADED = 0.9f;

    /// <summary>Percent counted in a frame.</summary>
    const int m_ProgressSpeed = 3;

    int m_DisplayProgress, m_ToProgress;

    protected override void FirstFrame() => StartRoutine(LoadDstScene());

    IEnumerator LoadDstScene()
    {
        yield return Wait.EndOfFrame;

        var scenes = SceneMgr.instance;
        MainObj.instance.RunOrFail(() => scenes.m_AsyncOp = Scenes.LoadAsync(scenes.m_DstScene));
        if (scenes.m_AsyncOp is not { } load)
            yield break;

        load.AllowActivation = false;
        while (load.Progress < LOADED)
        {
            yield return CountTo((int)(load.Progress * 100));
            yield return null;
        }

        yield return CountTo(100);
        load.AllowActivation = true;
        scenes.SetDoneFlag();
    }

    IEnumerator CountTo(int toProgress)
    {
        m_ToProgress = toProgress;
        while (m_DisplayProgress < m_ToProgress)
        {
            SceneMgr.instance.SetProgress(++m_DisplayProgress);
            if (m_DisplayProgress % m_ProgressSpeed == 0)
                yield return null;
        }
    }
}
