using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>The game's gun table, which decides how long a gun's clip is: retune a gun, and its sound follows.</summary>
sealed class GunTable(string resources)
{
    const float StepSeconds = 1f / 60;

    readonly Lazy<XElement> _guns = new(() => SourceXml.Load(Path.Combine(resources, "Config", "gun_config.xml")));

    /// <summary>The time from shot to shot: a gun fires on the first step of the game after its timer has run out.</summary>
    public float ShotSeconds(Recipe recipe)
    {
        var gun = _guns.Value.Elements().FirstOrDefault(gun => (string?)gun.Attribute("sound") == recipe.Name)
            ?? throw recipe.Head.Fault($"no gun has the sound \"{recipe.Name}\"");
        var steps = 0;
        for (var timer = recipe.Head.ToNumber((string?)gun.Attribute("fire_rate") ?? "0"); timer >= 0; timer -= StepSeconds)
            steps++;
        return steps * StepSeconds;
    }
}
