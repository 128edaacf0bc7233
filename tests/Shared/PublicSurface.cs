namespace Mirelle.Tests.Shared;

using System.Reflection;

/// <summary>
/// What an assembly hands to its users: every type named in the signatures of its exported types (base
/// types, interfaces, and public or protected fields, properties, events, constructors and methods).
/// </summary>
public static class PublicSurface
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Each exported member whose signature names a type of an assembly <paramref name="isForeign"/> picks out.</summary>
    public static List<string> Mentions(Assembly assembly, Func<Assembly, bool> isForeign)
    {
        var found = new List<string>();
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type.BaseType is { } baseType) Check(type.FullName!, baseType);
            foreach (var i in type.GetInterfaces()) Check(type.FullName!, i);
            foreach (var member in type.GetMembers(Declared))
            {
                if (!IsVisible(member)) continue;
                var where = type.FullName + "." + member.Name;
                foreach (var t in SignatureTypes(member)) Check(where, t);
            }
        }
        return found.Distinct().ToList();

        void Check(string where, Type t)
        {
            foreach (var part in Parts(t))
                if (isForeign(part.Assembly)) found.Add($"{where}: {part.FullName ?? part.Name}");
        }
    }

    private static bool IsVisible(MemberInfo member) => member switch
    {
        FieldInfo f => f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly,
        MethodBase m => m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly,
        PropertyInfo p => p.GetAccessors(nonPublic: true).Any(IsVisible),
        EventInfo e => e.AddMethod is { } add && IsVisible(add),
        _ => false,
    };

    private static IEnumerable<Type> SignatureTypes(MemberInfo member) => member switch
    {
        FieldInfo f => [f.FieldType],
        PropertyInfo p => p.GetIndexParameters().Select(i => i.ParameterType).Prepend(p.PropertyType),
        EventInfo e => e.EventHandlerType is { } h ? [h] : [],
        MethodInfo m => m.GetParameters().Select(i => i.ParameterType).Prepend(m.ReturnType),
        ConstructorInfo c => c.GetParameters().Select(i => i.ParameterType),
        _ => [],
    };

    /// <summary>A type with its element type and generic arguments, all the way down.</summary>
    private static IEnumerable<Type> Parts(Type t)
    {
        if (t.IsGenericParameter) yield break;
        if (t.HasElementType)
        {
            foreach (var p in Parts(t.GetElementType()!)) yield return p;
            yield break;
        }
        yield return t;
        if (!t.IsGenericType) yield break;
        foreach (var arg in t.GetGenericArguments())
            foreach (var p in Parts(arg)) yield return p;
    }
}
