/*
 * Loads the daily tasks and finds them by id. GetAllTaskConfigUnit builds a new list on each call,
 * so sorting or trimming it leaves the table as it was, but the rows in it are the table's own.
 */
namespace Redoubt;

/// <summary>The table of daily tasks.</summary>
public static class TaskConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/task_config";

    static readonly ConfigTable<TaskConfigUnit> m_TaskConfigList = new(GUN_CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_TaskConfigList.Load();

    public static TaskConfigUnit? GetTaskConfigUnit(int id) => m_TaskConfigList.Get(id);

    public static TaskConfigUnit? NewTaskConfigUnit(int id) => m_TaskConfigList.New(id);

    public static List<TaskConfigUnit> GetAllTaskConfigUnit() => m_TaskConfigList.GetAll();
}
