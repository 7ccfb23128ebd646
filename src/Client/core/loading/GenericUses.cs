using System.Reflection;

namespace Client.Core;

/// <summary>
/// The closed generic types that code names in its fields, properties, signatures and locals: the
/// runtime's collections over the client's types (a list of an item's options, a sorted table keyed
/// by an enum), the client's own generic types as used, and their enumerators. Each needs code of its
/// own (value-type arguments) or once per shape (reference-type ones), which compiling the declared
/// methods of the assemblies does not make: it is otherwise made on first use, in the frame that
/// handles the first packet of its kind.
/// </summary>
internal static class GenericUses
{
    public static HashSet<Type> Of(IEnumerable<Type> types)
    {
        var found = new HashSet<Type>();
        foreach (var type in types)
        {
            try { Collect(type, found); }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException or NotSupportedException)
            {
                // A type naming a library that is not there: its uses are made when first called, as without this.
            }
        }
        return found;
    }

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType, found);
        foreach (var property in type.GetProperties(Declared))
            Add(property.PropertyType, found);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.ContainsGenericParameters)
                continue;
            if (method is MethodInfo info)
                Add(info.ReturnType, found);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType, found);
            if (method.GetMethodBody() is { } body)
                foreach (var local in body.LocalVariables)
                    Add(local.LocalType, found);
        }
    }

    // A closed generic type, the closed generic types among its arguments (a dictionary of lists), and
    // those its own fields hold (the tree and nodes inside a sorted dictionary).
    static void Add(Type? type, HashSet<Type> found)
    {
        while (type is not null && type.HasElementType)
            type = type.GetElementType();
        if (type is null || !type.IsConstructedGenericType || type.ContainsGenericParameters || !found.Add(type))
            return;
        foreach (var argument in type.GetGenericArguments())
            Add(argument, found);
        Add(type.BaseType, found);
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType, found);
    }
}
