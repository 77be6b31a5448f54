namespace Redoubt.Bake;

/// <summary>Note names and their keys, counted in semitones with middle C, "C4", at 60.</summary>
public static class Pitch
{
    public const float ConcertA = 440;
    public const int Octave = 12;

    public static float Hertz(int key) => ConcertA * float.Exp2((key - 69f) / Octave);

    /// <summary>The key of a name such as "Bb3", or null for any other word.</summary>
    public static int? KeyOf(string name) =>
        ClassOf(name) is (var pitchClass, [>= '0' and <= '8' and var digit]) ? pitchClass + Octave * (digit - '0' + 1) : null;

    /// <summary>The semitones above C of the letter, sharp or flat that a word begins with, and the rest of the word.</summary>
    public static (int Class, string Suffix)? ClassOf(string word)
    {
        if (word is not [>= 'A' and <= 'G', ..]) return null;
        var natural = "C D EF G A B".IndexOf(word[0]);
        return word[1..] switch
        {
            ['#', .. var rest] => (natural + 1, rest),
            ['b', .. var rest] => (natural - 1, rest),
            var rest => (natural, rest),
        };
    }

    /// <summary>The first key of a pitch class that is not below <paramref name="low"/>.</summary>
    public static int From(int low, int pitchClass) => low + ((pitchClass - low) % Octave + Octave) % Octave;
}
