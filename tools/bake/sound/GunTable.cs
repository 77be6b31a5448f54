using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>The game's gun table, which decides how long a gun's clip is: retune a gun, and its sound follows.</summary>
sealed class GunTable(string resources)
{
    const float StepSeconds = 1f / 60;

    /// <summary>A gun's clip is baked again under its name and this, cut to the halved time of double fire.</summary>
    public const string DoubleFire = "_double";

    readonly Lazy<XElement> _guns = new(() => SourceXml.Load(Path.Combine(resources, "Config", "gun_config.xml")));

    /// <summary>The time from shot to shot at a speed, 2 in double fire: a gun fires on the first step after its timer has run out.</summary>
    public float ShotSeconds(Recipe recipe, int speed)
    {
        var gun = _guns.Value.Elements().FirstOrDefault(gun => (string?)gun.Attribute("sound") == recipe.Name)
            ?? throw recipe.Head.Fault($"no gun has the sound \"{recipe.Name}\"");
        var steps = 0;
        for (var timer = recipe.Head.ToNumber((string?)gun.Attribute("fire_rate") ?? "0") / speed; timer >= 0; timer -= StepSeconds)
            steps++;
        return steps * StepSeconds;
    }
}
