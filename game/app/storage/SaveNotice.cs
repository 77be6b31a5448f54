namespace Redoubt;

/// <summary>Tells the player, in a toast, that the save was found damaged, and that progress can't be saved and why.</summary>
/// <remarks>Each is told once, and a fault again only after saving has worked in between, or for another reason. Nothing
/// is told before the game is up, when the loading page would hide it.</remarks>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    public const string DAMAGED_TEXT_ID = "Save.Damaged";

    bool m_IsDamageTold;
    SaveFault m_FaultTold;

    public static string TextIdOf(SaveFault fault) => $"Save.Fault.{fault}";

    public void DoUpdate()
    {
        if (GameStateMgr.instance.GetTopActiveGameState() is not GSGame)
            return;

        if (Prefs.WasDamaged && !m_IsDamageTold)
        {
            m_IsDamageTold = true;
            Toast.Show(DAMAGED_TEXT_ID);
        }

        var fault = Prefs.Fault;
        if (fault == m_FaultTold)
            return;

        m_FaultTold = fault;
        if (fault != SaveFault.None)
            Toast.Show(TextIdOf(fault));
    }
}
