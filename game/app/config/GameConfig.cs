namespace Redoubt;

/// <summary>What every part of the game reaches for: tuning values, texts, sprites, game sounds and delayed calls.</summary>
public sealed partial class GameConfig : ComponentSingleton<GameConfig>
{
    public const int CHARACTER_HP = 100;

    // What the skills do before they are learned; from level 1 on the skill table holds. Times are seconds.
    public const float SKILL_BOOM_RANGE_SQR = 4.84f;
    public const int SKILL_BOOM_DAMAGE = 1000;
    public const float SKILL_BOOM_CD = 35;
    public const float SKILL_DIZZY_DURATION = 3;
    public const float SKILL_DIZZY_CD = 45;
    public const float SKILL_ANGRY_DURATION = 5;
    public const float SKILL_ANGRY_CD = 45;

    public const int SKILL_BIG_DAMAGE = 2000;
    public const float SKILL_BIG_DURATION = 0.8f;
    public const float SKILL_BIG_CD = 40;

    public const float BOSS1_ATTACK_BULLECT_BETWEEN = 0.4f;
    public const float BOSS2_ATTACK_BULLECT_BETWEEN = 0.6f;
    public const float BOSS3_ATTACK_BULLECT_BETWEEN = 0.66f;

    /// <summary>Seconds between reminders that only oil drums are left.</summary>
    public const float TIME_TO_YOUTONG_TIP_FREQ = 5;

    /// <summary>Free-diamond ads in a day.</summary>
    public const int COMMON_AD_GIFT_CNT = 20;

    public const float COMMON_AD_GIFT_CD_SECONDS = 5;

    /// <summary>The value of <see cref="Image.Grey"/> that greys an image out.</summary>
    public const bool MATERIAL_UI_GRAY = true;

    public static void Init() => CreateInstance();

    public static Sprite? GetSprite(string? name) => string.IsNullOrEmpty(name) ? null : Resources.Sprite(name);

    public static string GetString(string key) => TextsFor(key).GetData(key);

    public static string GetString(string key, params object?[] args) => TextsFor(key).GetData(key, args);

    /// <summary>Eases from 0 to 1, overshooting on the way.</summary>
    public static float EaseBackOutLogic(float val)
    {
        float t = val - 1;
        return t * t * (2.70158f * t + 1.70158f) + 1;
    }

    /// <summary>Whether a box (centre, half extents) and a circle (centre, squared radius) overlap.</summary>
    public static bool BoxCircleIntersect(Vector2 c, Vector2 h, Vector2 p, float rr) =>
        Vector2.Max(Vector2.Abs(p - c) - h, Vector2.Zero).LengthSquared() < rr;

    static GameTextCollector TextsFor(string key)
    {
        var texts = TextSystem.instance.pGameText;
        if (!texts.GetTextDict().ContainsKey(key))
            Resources.NoteMissing("text", key);
        return texts;
    }
}
