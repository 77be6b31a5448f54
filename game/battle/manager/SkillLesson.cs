namespace Redoubt;

/// <summary>The guide's introduction of one skill, given some seconds into the first play of a stage.</summary>
readonly record struct SkillLesson(float Delay, int HudSlot, ENewBiePartId GuidePart)
{
    public static SkillLesson? OfStage(int stageId) => stageId switch
    {
        2 => new(20, 3, ENewBiePartId.NewBie_1_6),
        4 => new(8, 2, ENewBiePartId.NewBie_1_9_1),
        6 => new(8, 1, ENewBiePartId.NewBie_1_10_1),
        _ => null,
    };
}
