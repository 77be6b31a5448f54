namespace Redoubt;

/// <summary>The daily tasks, by their ids in the task table.</summary>
public enum ETaskId { SPTask = 2000, Finish3StarCnt, KillCnt, GetCoinCnt, UseSkillCnt, ComboCnt, FinishBattleCnt }
