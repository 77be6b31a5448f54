namespace Redoubt;

/// <summary>Puts prefabs onto the battlefield, always somewhere under the stage, so that they go when it goes.</summary>
public static class BattleEffect
{
    public static SceneObject Instantiate(string path, Placement? parent) => Resources.RequiredPrefab(path).Copy(parent);

    /// <summary>Leaves it where its prefab puts it, and at that size.</summary>
    public static SceneObject Spawn(string path) => Instantiate(path, GameMgr.instance.m_Stage);

    public static SceneObject Spawn(string path, Vector3 worldPos, float scale = 1)
    {
        Placement stage = GameMgr.instance.m_Stage;
        return Attach(path, stage, stage.ToLocal(worldPos), scale);
    }

    public static SceneObject Attach(string path, Placement parent, Vector3 localPos, float scale = 1)
    {
        SceneObject effect = Instantiate(path, parent);
        effect.Placement.LocalPosition = localPos;
        effect.Placement.LocalScale = new Vector3(scale);
        return effect;
    }

    /// <summary>An effect that only shows what has happened. One that can't be built is left out, with its fault logged once,
    /// so that what it shows goes on happening: the death, the blast, the victory.</summary>
    public static SceneObject? Show(string path, Vector3 worldPos, float scale = 1) => Shown(() => Spawn(path, worldPos, scale));

    /// <inheritdoc cref="Show(string, Vector3, float)"/>
    public static SceneObject? Show(string path, Placement parent, Vector3 localPos) => Shown(() => Attach(path, parent, localPos));

    static SceneObject? Shown(Func<SceneObject> spawn)
    {
        try
        {
            return spawn();
        }
        catch (ContentException fault)
        {
            fault.Report();
            return null;
        }
    }

    /// <summary>Sparks on metal, or a splash along the hit's direction on a body, just in front of the target.</summary>
    public static void Hit(EEnemyMaterial material, Placement target, Vector3 dir, Vector3 pos)
    {
        if (material is not (EEnemyMaterial.Metal or EEnemyMaterial.Body))
            return;

        bool metal = material == EEnemyMaterial.Metal;
        if (Show(metal ? "BulletExplosion" : "EnemyBlood", target, new Vector3(0, 0, -0.01f))?.Placement is not { } effect)
            return;

        effect.Position = pos.WithZ(effect.Position.Z);
        if (!metal)
            effect.PointUp(dir);
    }
}
