using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>What goes on under the cues: some pieces of music in turn, each with the same loops held over it.</summary>
public sealed class Bed
{
    /// <summary>A speaker that carries nothing below this, as a phone's or a laptop's.</summary>
    public const float SmallSpeakerHertz = 200;

    public Bed(string name, Vector2[] frames)
    {
        Name = name;
        var (heard, small) = (Bake.Loudness.Weigh(frames), Bake.Loudness.Weigh(SmallSpeaker(frames)));
        (Loudness, Bands) = (Bake.Loudness.FromPower(heard.Average(frame => frame.LengthSquared())), ThirdOctaves.Of(heard));
        SmallSpeakerLoudness = Bake.Loudness.FromPower(small.Average(frame => frame.LengthSquared()));
    }

    public string Name { get; }

    /// <summary>In LUFS, its mean.</summary>
    public float Loudness { get; }

    public float SmallSpeakerLoudness { get; }

    /// <summary>As the ear weighs them, like the loudness.</summary>
    public double[] Bands { get; }

    /// <summary>The battle: every piece that a stage may play, under a rifle held down.</summary>
    public static Bed Battle(ContentLibrary content) =>
        Of(content, "battle", [.. GameMgr.BATTLE_MUSIC, GameMgr.BOSS_MUSIC], ["gun_rifle"]);

    public static Bed Menu(ContentLibrary content) => Of(content, "menu", [GSGame.MENU_MUSIC], []);

    public static Bed? Named(ContentLibrary content, string name) => name switch
    {
        "battle" => Battle(content),
        "menu" => Menu(content),
        _ => null,
    };

    public static Bed Of(ContentLibrary content, string name, string[] music, string[] loops)
    {
        var pieces = music.Select(piece => Load(content, SoundDefine.GetSoundResPath(piece, ESoundType.Music))).ToList();
        var held = loops.Select(loop => Load(content, SoundDefine.GetSoundResPath(loop, ESoundType.Game))).ToList();
        var frames = new Vector2[pieces.Sum(piece => piece.Length)];
        var at = 0;
        foreach (var piece in pieces)
        {
            for (var i = 0; i < piece.Length; i++)
            {
                frames[at + i] = piece[i];
                foreach (var loop in held) frames[at + i] += loop[i % loop.Length];
            }
            at += piece.Length;
        }
        return new Bed(name, frames);
    }

    public static Vector2[] Load(ContentLibrary content, string path) =>
        ClipCheck.FramesOf(content.Load<AudioClip>(path) ?? throw new FileNotFoundException(path));

    /// <summary>Through a steep high-pass: four poles, flat above.</summary>
    public static Vector2[] SmallSpeaker(ReadOnlySpan<Vector2> frames)
    {
        Biquad[] left = [Biquad.HighPass(SmallSpeakerHertz, 0.5412f), Biquad.HighPass(SmallSpeakerHertz, 1.3066f)], right = [.. left];
        var heard = new Vector2[frames.Length];
        for (var i = 0; i < frames.Length; i++)
            heard[i] = new Vector2(left[1].Next(left[0].Next(frames[i].X)), right[1].Next(right[0].Next(frames[i].Y)));
        return heard;
    }
}
