namespace Redoubt;

/// <summary>Points out an oil drum that has to be shot before the battle can go on.</summary>
public sealed class YoutongLeftTip : EnemyMarker
{
    Placement m_Youtong = null!;

    protected override Placement pFollowed => m_Youtong;

    public static void Create(Placement youtong) => Place<YoutongLeftTip>("youtong_left_tip", youtong).m_Youtong = youtong;
}
