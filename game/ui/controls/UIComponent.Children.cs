using System.Reflection;

namespace Pane;

// Finding and making child controls.
public partial class UIComponent
{
    /// <summary>The component that the prefab must have at the path; an empty path is the control itself.</summary>
    public T GetChildCtrl<T>(string childPath) where T : Component => FindChildCtrl<T>(childPath)!;

    /// <summary>Null when the object at the path has no <typeparamref name="T"/>; a path to nothing is an error.</summary>
    public T? FindChildCtrl<T>(string childPath) where T : Component
    {
        var node = GetChildCtrl(childPath) ?? throw new ArgumentException($"{pName} has no child \"{childPath}\".");
        var control = node.Owner.Get<T>();
        (control as UIComponent)?.Init();
        return control;
    }

    /// <summary>The placement at the path; null when there is none, which a page that knows its prefab need not ask.</summary>
    public UIPlacement GetChildCtrl(string childPath) =>
        string.IsNullOrEmpty(childPath) ? pRectTransform : (pRectTransform.Find(childPath) as UIPlacement)!;

    public static T? CheckTypeAndGetComp<T>(Placement? node) where T : Component => node?.Owner.Get<T>();

    public static T? CheckTypeAndGetComp<T>(Placement rootNode, string childPath) where T : Component =>
        CheckTypeAndGetComp<T>(rootNode.Find(childPath) as UIPlacement);

    public T? CreateChildCtrl<T>() where T : UIComponent
    {
        var control = CreateNewShell(typeof(T), pRectTransform);
        control?.Init();
        return (T?)control;
    }

    /// <summary>Makes a control through the public static <c>CreateNew(parent)</c> of its class.</summary>
    public static UIComponent? CreateNewShell(Type shellType, Placement? parentNode)
    {
        const string tag = nameof(CreateNewShell);
        if (shellType.GetMethod("CreateNew", BindingFlags.Public | BindingFlags.Static) is not { } create)
        {
            Log.Error($"[{tag}] Is type not a Shell Type or has not a \"Create\" static function.");
            return null;
        }

        var shell = create.Invoke(null, [parentNode]);
        if (shell == null || shell.GetType() == shellType)
            return shell as UIComponent;
        Log.Error($"[{tag}] \"Create\" function return value type error. want:{shellType.Name} cur:{shell.GetType().Name}");
        return null;
    }

    public static UIPlacement CreateNewNode(Placement? paranet) => SceneObject.Widget("Node", paranet).UI;
}
