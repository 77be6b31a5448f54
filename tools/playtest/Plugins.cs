namespace Redoubt.Tools;

/// <summary>Finds the tool's own checks and shot lists, so that adding one takes only its file.</summary>
static class Plugins
{
    public static IEnumerable<T> All<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
