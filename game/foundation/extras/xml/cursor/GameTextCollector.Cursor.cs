namespace Redoubt;

public sealed partial class GameTextCollector
{
    /// <summary>Adds the built-in texts and then those under a cursor reader's "Strings"; false when it has none.</summary>
    public bool LoadConfig_Merge(ConfigXml? config, string lang)
    {
        LoadTextInner(lang, null);
        if (config?.IsValid() != true)
            return false;
        if (!config.FindNode(Cfg.Root))
        {
            Log.Error($"can not find node: {Cfg.Root}");
            return false;
        }

        config.IntoNode();
        while (config.FindNode(Cfg.Text))
            AddText(config.GetAttrib(Cfg.Key), config.GetAttrib(Cfg.Value));
        config.OutNode();
        return true;
    }
}
