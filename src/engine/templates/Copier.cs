/*
 * Duplicates a branch of scene objects in two passes. CopyBranch first builds every object and
 * component and records each source with its twin in _copies. Copy then reads each source
 * component's settings, sends the values through Redirect and writes them to the twin. The order
 * matters, because a setting may refer to a component that comes later in the branch. The result
 * has no parent or pose in the world yet; Copying hands it to Placement for that.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Savannah.Engine;

/// <summary>
/// Copies a branch of objects. Components are made afresh and given their source's settings: public settable
/// properties, and the collections behind get-only ones. Private state and events start anew; assets are shared.
/// </summary>
internal sealed class Copier
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Setting[]> SettingsByType = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection, as a delegate that takes the
    /// object to clone as its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), AnyInstance)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by identity, so that two distinct objects that count as equal don't end up sharing
    /// one copy.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new Copier();
        SceneObject root = copier.CopyBranch(source);
        foreach ((Component from, Component to) in copier._components)
        {
            foreach (Setting setting in SettingsByType.GetOrAdd(from.GetType(), FindSettings))
                setting.Write(to, copier.Redirect(setting.Read(from)));
        }

        return root;
    }

    private SceneObject CopyBranch(SceneObject source)
    {
        var copy = new SceneObject(source.Name, null) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.IsActive);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;

        foreach (Component component in source.Components)
        {
            // Needs a public constructor without parameters; a component type that has none throws
            // here.
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        // The local pose has been copied already, so keeping the world pose would distort it.
        foreach (Transform child in source.Transform.Children)
            CopyBranch(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPose: false);
        return copy;
    }

    /// <summary>
    /// The order of the cases counts. A reference to something inside the branch becomes its twin,
    /// while one to an asset or an object outside falls through to the last case and stays shared.
    /// Enums stop at the first case, or they would be cloned as structs.
    /// </summary>
    private object? Redirect(object? value) => value switch
    {
        null or string or Enum => value,
        _ when _copies.TryGetValue(value, out object? copy) => copy,
        Delegate binding => Rebind(binding),
        Array array => RedirectItems(array),
        IDictionary map when IsBuiltIn(map) => RedirectEntries(map),
        _ when IsOwned(value) => RedirectFields(value),
        _ => value,
    };

    /// <summary>
    /// Treats each handler by itself and keeps their order. A static method has no target and stays
    /// as it is; a lambda that captured a component gets a copy of its captured variables, aimed at
    /// the twin.
    /// </summary>
    private Delegate? Rebind(Delegate binding) => Delegate.Combine([.. binding.GetInvocationList().Select(single =>
        Redirect(single.Target) is { } target && target != single.Target
            ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
            : single)]);

    private Array RedirectItems(Array source)
    {
        var copy = (Array)source.Clone();
        // Primitive items hold no references, so the clone is enough for them. SetValue with a
        // single index works only for one dimension.
        if (source.Rank == 1 && !source.GetType().GetElementType()!.IsPrimitive)
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(copy.GetValue(i)), i);
        }

        return copy;
    }

    private IDictionary RedirectEntries(IDictionary source)
    {
        // Filled anew rather than cloned, because a redirected key may hash differently from its
        // source.
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy[Redirect(entry.Key)!] = Redirect(entry.Value);
        return copy;
    }

    private object RedirectFields(object source)
    {
        // Recorded before the fields are walked, so that an object that refers back to itself
        // finds its copy instead of recursing without end. It also lets two lambdas that share
        // captured variables go on sharing them.
        object copy = _copies[source] = ShallowClone(source);
        // A list needs no case of its own: its inner array is one of these fields, and
        // RedirectItems gives the copy its own.
        foreach (FieldInfo field in Lineage(source.GetType()).SelectMany(DeclaredFields))
            field.SetValue(copy, Redirect(field.GetValue(source)));
        return copy;
    }

    /// <summary>Lists, structs and the variables that a lambda has captured belong to whoever holds them.</summary>
    private static bool IsOwned(object value)
    {
        Type type = value.GetType();
        // Primitives must stop here: an int's only field is itself an int, so walking it would
        // never end.
        if (type.IsValueType)
            return !type.IsPrimitive;

        // A lambda that captures nothing has a generated target without instance fields, which can
        // stay shared.
        return (value is IList && IsBuiltIn(value))
            || type.IsDefined(typeof(CopiedWithOwnerAttribute))
            || (type.IsDefined(typeof(CompilerGeneratedAttribute)) && DeclaredFields(type).Length > 0);
    }

    private static bool IsBuiltIn(object collection) => collection.GetType().Namespace == typeof(List<>).Namespace;

    private static Setting[] FindSettings(Type type)
    {
        List<Setting> settings = [];
        // Base types come first, so a derived type's setters run after those it builds on.
        foreach (Type owner in Lineage(type).Reverse())
        {
            foreach (PropertyInfo property in
                owner.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (property.IsDefined(typeof(NotCopiedAttribute)) || property.GetIndexParameters().Length > 0)
                    continue;

                // A get-only auto-property is written through its read-only backing field. A
                // property with a private setter, or a computed one without such a field, is
                // passed over.
                if (property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true })
                    settings.Add(new Setting(property.GetValue, property.SetValue));
                else if (owner.GetField($"<{property.Name}>k__BackingField", AnyInstance) is { IsInitOnly: true } field)
                    settings.Add(new Setting(field.GetValue, (copy, value) => WriteIfOwned(field, copy, value)));
            }
        }

        return [.. settings];
    }

    // A get-only property that holds anything else keeps the object that the copy made for itself.
    private static void WriteIfOwned(FieldInfo field, object? copy, object? value)
    {
        // For example, a get-only list is replaced by the redirected one, while a get-only int or
        // string keeps what the constructor gave it.
        if (value is Array or IDictionary || (value is not null && IsOwned(value)))
            field.SetValue(copy, value);
    }

    private static FieldInfo[] DeclaredFields(Type type) => type.GetFields(AnyInstance | BindingFlags.DeclaredOnly);

    /// <summary>
    /// Reflection on a derived type leaves out the private fields of its bases, so each type is
    /// asked for its own.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    private sealed record Setting(Func<object?, object?> Read, Action<object?, object?> Write);
}
