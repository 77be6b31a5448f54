/*
 * Searches the assemblies of World and MainObj by reflection for static fields that are neither
 * readonly nor const, since such a field outlives a world and could carry its value into the next
 * one.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Redoubt.Tests;

public class StaticStateTests
{
    [Fact]
    public void No_class_has_a_mutable_static_field_that_one_world_could_leave_to_the_next()
    {
        var mutable =
            from assembly in new[] { typeof(World).Assembly, typeof(MainObj).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where !field.IsInitOnly && !field.IsLiteral
            select $"{type.Name}.{field.Name}";

        Assert.Equal(["World.t_current"], mutable);
    }
}
