/*
 * Copies an object tree in passes that share one map from each source object to its copy.
 * Instantiate first has CloneTree build the objects and transforms, then CopyComponents makes
 * shallow component copies and remaps their fields, which needs the map to be complete. Only then
 * is the new root parented or added to a scene, posed and activated, all between BeginDeferral and
 * EndDeferral. Which fields need work is found by reflection once per component type and cached in
 * s_plans, while the map and pair list are kept per thread for reuse.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Bonkfall.Platform.Core;

/// <summary>
/// Clones object trees. Components are copied field by field; references to objects and components
/// inside the cloned tree are remapped to their copies (also inside arrays and lists); references
/// outside it, and shared assets, are kept. Fields marked <see cref="RuntimeStateAttribute"/> start empty.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// One field that needs more than the shallow copy; kind 0 fields get no plan, so their copied
    /// value simply stands.
    /// </summary>
    private sealed class FieldPlan
    {
        public required FieldInfo Field;
        public required int Kind; // 0 keep, 1 engine reference, 2 array, 3 list, 4 reset
        public object? Fresh;     // for 4: the value a new instance starts with (value types), else null
    }

    private static readonly ConcurrentDictionary<Type, FieldPlan[]> s_plans = new();

    // A burst of fragments clones dozens of objects in a frame: the scratch of one clone is kept for
    // the next (an Instantiate from inside another, through an Awake, makes its own).
    [ThreadStatic] private static Dictionary<EngineObject, EngineObject>? s_spareMap;
    [ThreadStatic] private static List<(Component src, Component dst)>? s_sparePairs;

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        // Checked before any state changes, so a rejected call leaves no deferral open and no
        // scratch taken.
        if (original is null || original.IsDestroyed) throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        // Given a component, the whole object it sits on is cloned with its children; the map
        // later turns that component into the copy to return.
        GameObject srcRoot = original as GameObject ?? ((Component)(object)original).GameObject;
        Engine engine = Engine.Current;
        var map = s_spareMap ?? new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        s_spareMap = null;
        GameObject dstRoot = CloneTree(srcRoot, map);
        T copy;

        // Has to be matched by EndDeferral even when a field copy throws, hence the finally block.
        engine.Lifecycle.BeginDeferral();
        try
        {
            CopyComponents(srcRoot, map);
            // Read while the map is still filled, because the finally block may clear it.
            copy = (T)map[original];
            Transform t = dstRoot.Transform;
            if (parent is not null)
            {
                t.SetParentRaw(parent);
            }
            else
            {
                Scene? scene = engine.Scenes.SceneForNewObjects;
                if (scene is not null)
                {
                    dstRoot.RootScene = scene;
                    scene.AddRoot(dstRoot);
                }
            }
            // A null rotation or position skips the setter, leaving what CloneTree copied from the
            // source root.
            if (rotation.HasValue) t.Rotation = rotation.Value;
            if (position.HasValue) t.Position = position.Value;
            // Comes last, when components, references, parent and pose are all in place.
            dstRoot.RefreshActiveInHierarchy();
        }
        finally
        {
            // Kept empty (a spare holding this tree's objects would keep a scene alive after its unload),
            // and only when small: clearing costs its whole capacity.
            if (map.Count <= 64)
            {
                // Handed back before EndDeferral, so a clone started from inside that call can
                // already reuse it.
                map.Clear();
                s_spareMap = map;
            }
            engine.Lifecycle.EndDeferral();
        }
        return copy;
    }

    private static GameObject CloneTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        GameObject dst = GameObject.CreateTemplate(src.Name);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        // Copies the object's own flag, not its state in the hierarchy, so an active child under
        // an inactive parent stays marked active.
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        // Transforms are mapped here because CreateCopies skips them; without this entry, fields
        // pointing at a transform in the tree would still point at the source.
        map[src.Transform] = dst.Transform;
        var children = src.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            // CreateCopies must skip the same children: one visited there without a map entry
            // would make its map[src] lookup throw.
            if (children[i].GameObject.IsDestroyed) continue;
            GameObject child = CloneTree(children[i].GameObject, map);
            child.Transform.SetParentRaw(dst.Transform);
        }
        return dst;
    }

    private static void CopyComponents(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        // First create every copy so that references between components can be remapped.
        var pairs = s_sparePairs ?? new List<(Component src, Component dst)>();
        s_sparePairs = null;
        // Walks the entire tree before any remapping, since a component may refer to one that
        // comes later or sits deeper.
        CreateCopies(src, map, pairs);
        for (int i = 0; i < pairs.Count; i++) RemapFields(pairs[i].src, pairs[i].dst, map);
        for (int i = 0; i < pairs.Count; i++)
        {
            Component c = pairs[i].dst;
            ((GameObject)map[pairs[i].src.GameObject]).ComponentList.Add(c);
        }
        // Above 64 pairs the list is dropped and the next clone on this thread allocates a new
        // one.
        if (pairs.Count <= 64)
        {
            pairs.Clear();
            s_sparePairs = pairs;
        }
    }

    private static void CreateCopies(GameObject src, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var dstGo = (GameObject)map[src];
        var list = src.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            // A destroyed component gets no map entry, so a field that refers to it keeps the old
            // reference.
            if (c is Transform || c.IsDestroyed) continue;
            // The shallow copy duplicates every field, including lifecycle flags and the owning
            // object. The lines below undo that: with AwakeDone copied as true, for example, the
            // copy would pass for one already awakened. The enabled flag is deliberately left as
            // copied.
            Component copy = c.CloneShallow();
            copy.TakeNewId();
            copy.IsDestroyed = false;
            copy.IsDestroyPending = false;
            copy.AwakeDone = false;
            copy.StartDone = false;
            copy.StartQueued = false;
            copy.Registered = false;
            copy.UpdatesResting = false;
            copy.AttachTo(dstGo);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        var children = src.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.IsDestroyed) CreateCopies(children[i].GameObject, map, pairs);
        }
    }

    /// <summary>
    /// Walks up the base types one at a time, because reflection on a derived type does not return
    /// private fields of its bases. It stops before Component, whose own state CreateCopies resets
    /// by hand.
    /// </summary>
    private static FieldPlan[] PlanFor(Type type) => s_plans.GetOrAdd(type, static t =>
    {
        var plans = new List<FieldPlan>();
        object? fresh = null;
        for (Type? k = t; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Type ft = f.FieldType;
                int kind;
                // The attribute is tested first, so a marked list is reset rather than copied.
                // Other reference types, such as a Dictionary, fall to kind 0 and are shared
                // between source and copy.
                if (f.GetCustomAttribute<RuntimeStateAttribute>() is not null) kind = 4;
                else if (typeof(EngineObject).IsAssignableFrom(ft)) kind = 1;
                else if (ft.IsArray) kind = 2;
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) kind = 3;
                else kind = 0;
                if (kind == 4 && ft.IsValueType)
                {
                    // Reset to what the field's initializer gives a new component, not to zero.
                    fresh ??= CreateFresh(t);
                    // Without a fresh instance the type's default is used. Marked reference fields
                    // take the branch below and become null, whatever their initializer says.
                    plans.Add(new FieldPlan { Field = f, Kind = kind, Fresh = fresh is null ? Activator.CreateInstance(ft) : f.GetValue(fresh) });
                }
                else if (kind != 0)
                {
                    plans.Add(new FieldPlan { Field = f, Kind = kind });
                }
            }
        }
        return plans.ToArray();
    });

    /// <summary>
    /// Runs the component's constructor on an instance attached to nothing, only to read its
    /// initial field values. Returns null when there is no public parameterless constructor or when
    /// it throws.
    /// </summary>
    private static object? CreateFresh(Type t)
    {
        try
        {
            return t.GetConstructor(Type.EmptyTypes) is null ? null : Activator.CreateInstance(t);
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }

    private static void RemapFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        FieldPlan[] plans = PlanFor(src.GetType());
        for (int i = 0; i < plans.Length; i++)
        {
            FieldInfo f = plans[i].Field;
            if (plans[i].Kind == 4)
            {
                // Fresh is a boxed value shared by all clones of the type; SetValue copies it out,
                // so clones don't affect each other.
                f.SetValue(dst, plans[i].Fresh);
                continue;
            }
            object? value = f.GetValue(src);
            switch (plans[i].Kind)
            {
                case 1:
                    // With no map entry the target lies outside the tree, and the shallow copy
                    // already holds the right reference.
                    if (value is EngineObject eo && map.TryGetValue(eo, out EngineObject? mapped)) f.SetValue(dst, mapped);
                    break;
                case 2:
                    // Arrays and lists are replaced even when nothing in them is remapped,
                    // otherwise source and copy would edit the same one. A null stays null.
                    if (value is Array arr) f.SetValue(dst, CopyArray(arr, map));
                    break;
                case 3:
                    if (value is IList list) f.SetValue(dst, CopyList(list, f.FieldType, map));
                    break;
            }
        }
    }

    /// <summary>
    /// Nulls, values that are not engine objects and references outside the tree come back
    /// unchanged.
    /// </summary>
    private static object? MapElement(object? e, Dictionary<EngineObject, EngineObject> map)
        => e is EngineObject eo && map.TryGetValue(eo, out EngineObject? m) ? m : e;

    private static Array CopyArray(Array src, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (Array)src.Clone();
        Type? et = src.GetType().GetElementType();
        // Arrays of value types need no second pass. Arrays of higher rank are duplicated with
        // their elements as they are, since the loop uses a single index.
        if (et is not null && !et.IsValueType && src.Rank == 1)
        {
            // Only the top level is mapped: in an array of arrays, the inner arrays remain shared
            // with the source.
            for (int i = 0; i < copy.Length; i++) copy.SetValue(MapElement(copy.GetValue(i), map), i);
        }
        return copy;
    }

    private static IList CopyList(IList src, Type listType, Dictionary<EngineObject, EngineObject> map)
    {
        // The count goes to the List constructor as capacity, so adding the elements never regrows
        // it; the new list itself starts empty.
        var copy = (IList)Activator.CreateInstance(listType, src.Count)!;
        for (int i = 0; i < src.Count; i++) copy.Add(MapElement(src[i], map));
        return copy;
    }
}
