/*
 * Copies the fields of one object onto another of the same type, with a SubtreeCopier to handle
 * references. The first Assign for a type gathers its fields, inherited ones included, and
 * compiles them into one method, which later calls take from a cache keyed by the source's runtime
 * type. The target must have that type too, because the compiled code casts neither object.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Redoubt.Engine;

/// <summary>Compiles the assignments of the fields that a copy carries: reflection would box every number.</summary>
static class CopiedFields
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Assignments> ByType = new();
    static readonly MethodInfo CopyValue = typeof(SubtreeCopier).GetMethod(nameof(SubtreeCopier.CopyValue))!;

    delegate void Assignments(SubtreeCopier copier, object from, object to);

    /// <summary>Values and strings go across as they are; the copier decides what becomes of any other reference.</summary>
    public static void Assign(SubtreeCopier copier, object from, object to) =>
        ByType.GetOrAdd(from.GetType(), Compile)(copier, from, to);

    static Assignments Compile(Type type)
    {
        Type[] parameters = [typeof(SubtreeCopier), typeof(object), typeof(object)];
        // Skipping visibility checks lets the method reach private fields.
        var method = new DynamicMethod($"Copy{type.Name}", null, parameters, typeof(CopiedFields), skipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in Of(type))
        {
            // to.field = from.field, or to.field = copier.CopyValue(from.field)
            bool isPlain = field.FieldType.IsValueType || field.FieldType == typeof(string);
            // Stfld takes the object from beneath the value, so the target is pushed first.
            code.Emit(OpCodes.Ldarg_2);
            if (!isPlain) code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldfld, field);
            if (!isPlain) code.Emit(OpCodes.Call, CopyValue);
            code.Emit(OpCodes.Stfld, field);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Assignments>();
    }

    /// <summary>
    /// GetFields on a derived type omits its bases' private fields, so each level is asked for just
    /// those it declares.
    /// </summary>
    static IEnumerable<FieldInfo> Of(Type? type) =>
        type is null ? [] : type.GetFields(Declared).Where(IsCopied).Concat(Of(type.BaseType));

    static bool IsCopied(FieldInfo field)
    {
        // A copied delegate would make the copy call the source's handlers.
        if (field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(Delegate))) return false;
        if (field.IsPublic) return !field.IsDefined(typeof(TransientAttribute));
        if (field.IsDefined(typeof(CopiedAttribute))) return true;

        // The compiler names a property's storage "<Name>k__BackingField".
        if (field.Name[0] != '<') return false;
        // The text between the brackets is the property's name, such as Tag; without a public
        // setter its value stays behind.
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property is { SetMethod.IsPublic: true } && !property.IsDefined(typeof(TransientAttribute));
    }
}
