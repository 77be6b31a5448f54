namespace Redoubt.Tools;

/// <summary>Small versions of stage 1 that show one thing.</summary>
public static partial class Fixture
{
    public static Setup OneSoldier => Waves("""<spawn wave="1" time="0" enemy="zcb" coin="10" traces="Centre"/>""");

    public static Setup Waves(params string[] spawns) => new Setup().WithWaves(stage: 1, spawns);
}
