using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>The value that an include gives one of a prefab's parameters, and where that value was first written.</summary>
sealed record PrefabArgument(string Text, XmlFile File, XAttribute At);
