using Redoubt.Engine;

namespace Redoubt.Bake;

/// <summary>The game's gun table, which decides how long a gun's clip is: retune a gun, and its sound follows.</summary>
/// <remarks>Read as the game reads it, so that a slip in it is named at its own line, and not at the sound's.</remarks>
sealed class GunTable(string resources)
{
    const string Table = "Config/gun_config.xml";
    const float StepSeconds = 1f / 60;

    /// <summary>A gun's clip is baked again under its name and this, cut to the halved time of double fire.</summary>
    public const string DoubleFire = "_double";

    readonly Lazy<SimpleXml> _guns = new(() => Read(resources));

    /// <summary>The time from shot to shot at a speed, 2 in double fire: a gun fires on the first step after its timer has run out.</summary>
    public float ShotSeconds(Recipe recipe, int speed)
    {
        var guns = _guns.Value;
        int row = Enumerable.Range(0, guns.GetNodeCount())
            .FirstOrDefault(i => guns.GetAttrib_String(i, "sound", "") == recipe.Name, -1);
        if (row < 0) throw recipe.Head.Fault($"no gun has the sound \"{recipe.Name}\"");

        int known = guns.pFaults.Count;
        var gun = new ConfigNode(guns, row);
        float rate = gun.Interval("fire_rate");
        if (rate / speed > Signal.Longest)
        {
            gun.Fault("fire_rate",
                $"\"fire_rate\" is {gun.String("fire_rate")}; a shot's sound can't last past {Signal.Longest} s");
        }
        if (guns.pFaults.Count > known) throw Fault(resources, guns.pFaults[^1]);

        var steps = 0;
        for (var timer = rate / speed; timer >= 0; timer -= StepSeconds)
            steps++;
        return steps * StepSeconds;
    }

    static SimpleXml Read(string resources)
    {
        string file = Path.Combine(resources, Table);
        if (!File.Exists(file)) throw new BakeException(file, 0, "the gun table is missing, which times the guns' sounds");

        var guns = new SimpleXml();
        guns.ParseText(SourceXml.TextOf(file), Table);
        return guns.pFaults is [var first, ..] ? throw Fault(resources, first) : guns;
    }

    static BakeException Fault(string resources, ContentException fault) =>
        new(Path.Combine(resources, fault.File), fault.Line, fault.Problem);
}
