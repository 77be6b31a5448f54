namespace Redoubt.Bake;

/// <summary>A value that drifts smoothly between -1 and 1, turning so many times a second.</summary>
struct Wander(Random chance, float rate)
{
    float _from = chance.NextSigned(), _to = chance.NextSigned(), _share;

    public float Advance(int frames)
    {
        _share += rate * frames / Signal.Rate;
        if (_share >= 1) (_from, _to, _share) = (_to, chance.NextSigned(), _share % 1);
        return float.Lerp(_from, _to, Signal.Smooth(_share));
    }
}
