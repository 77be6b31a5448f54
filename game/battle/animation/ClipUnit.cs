namespace Redoubt;

/// <summary>A named run of frames at a fixed rate, and how far it has played.</summary>
[PrefabData]
public abstract class ClipUnit : ICheckedData
{
    public string m_Name = "";
    public int m_FrameRate = 12;
    public float m_CurrTime;
    public int m_CurrFrame;

    public abstract int pFrameCount { get; }

    /// <summary>A clip without frames, or at no rate, could never be shown to its end.</summary>
    (string Member, string Problem)? ICheckedData.Problem => pFrameCount == 0
        ? (pFramesMember, $"the clip \"{m_Name}\" has no frames")
        : m_FrameRate <= 0 ? (nameof(m_FrameRate), $"the clip \"{m_Name}\" must play above 0 frames a second") : null;

    /// <summary>The member that holds the frames.</summary>
    protected abstract string pFramesMember { get; }
}
