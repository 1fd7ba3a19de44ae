using System.Collections;
using System.Reflection;

namespace Longbow.Engine;

/// <summary>
/// Deep copies of object hierarchies. Component fields that point into the copied hierarchy are pointed at the
/// copy; fields that point elsewhere (templates, scene objects, sprites) keep their target. Arrays and lists
/// (and sets, maps and queues) are always fresh, so a copy never shares a list with its template. A handler bound to a method of a component
/// inside the template is bound to that component's copy (handlers written as lambdas keep their target).
/// </summary>
internal static class Cloner
{
    sealed class Plan
    {
        public FieldInfo[] Fields = Array.Empty<FieldInfo>();
        /// <summary>Fields a copy makes for itself: it starts without the template's.</summary>
        public FieldInfo[] Own = Array.Empty<FieldInfo>();
    }

    static readonly Dictionary<Type, Plan> Plans = new();

    public static GameObject Clone(World world, GameObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(world, source, null, map, null);
        FixUp(source, map);
        // A copy of a template remembers where it came from, so that once removed it can be made again.
        if (source.IsAsset) copy.CopyMap = map;
        return copy;
    }

    static GameObject CopyTree(World world, GameObject src, Transform? parent, Dictionary<object, object> map, GameObject? root)
    {
        var dst = new GameObject(world, src.Name, asset: false) { Tag = src.Tag };
        root ??= dst;
        dst.Template = src;
        dst.CopyRoot = root;
        map[src] = dst;
        map[src.transform] = dst.transform;
        if (parent != null) dst.transform.SetParent(parent, false);
        // As roomy as the template's, so what play hangs on a copy does not grow its list in each new copy.
        dst.transform.MakeRoomForChildren(src.transform.ChildRoom);
        dst.transform.CopyLocalFrom(src.transform);
        if (!src.ActiveSelf) dst.SetActive(false);
        var comps = src.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform) continue;
            var cc = c.ShallowClone();
            cc.Woken = false;
            cc.Removed = false;
            if (cc is Behaviour b) b.ResetAfterClone();
            map[c] = cc;
            dst.AddComponentInstance(cc);
        }
        var children = src.transform.Children;
        for (int i = 0; i < children.Count; i++) CopyTree(world, children[i].gameObject, dst.transform, map, root);
        return dst;
    }

    static void FixUp(GameObject src, Dictionary<object, object> map)
    {
        var comps = src.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform) continue;
            var cc = (Component)map[c];
            var plan = PlanFor(c.GetType());
            foreach (var f in plan.Fields)
            {
                var value = f.GetValue(c);
                if (value != null) f.SetValue(cc, Remap(value, map));
            }
            foreach (var f in plan.Own) f.SetValue(cc, null);
            cc.OnCloned(c);
        }
        var children = src.transform.Children;
        for (int i = 0; i < children.Count; i++) FixUp(children[i].gameObject, map);
    }

    internal static object? Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Component:
                return map.TryGetValue(value, out var m) ? m : value;
            // A handler bound to a method of something inside the template calls that thing in the copy.
            case Delegate d when d.Target != null && d.GetInvocationList().Length == 1 && map.TryGetValue(d.Target, out var target):
                return Delegate.CreateDelegate(d.GetType(), target, d.Method);
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (IsReferenceKind(arr.GetType().GetElementType()!))
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var v = copy.GetValue(i);
                        if (v != null) copy.SetValue(Remap(v, map), i);
                    }
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // As roomy as the template's: a list sized for play does not have to grow again in every copy.
                int room = (int)value.GetType().GetProperty(nameof(List<object>.Capacity))!.GetValue(value)!;
                var copy = (IList)Activator.CreateInstance(value.GetType(), Math.Max(room, list.Count))!;
                foreach (var v in list) copy.Add(v == null ? null : Remap(v, map));
                return copy;
            }
            case not null when IsFreshCollection(value.GetType()):
            {
                // Sets, maps and queues: a copy of its own, with the same entries (and the same key comparer).
                var comparer = value.GetType().GetProperty("Comparer")?.GetValue(value);
                return comparer == null
                    ? Activator.CreateInstance(value.GetType(), value)
                    : Activator.CreateInstance(value.GetType(), value, comparer);
            }
            default:
                return value;
        }
    }

    internal static bool IsReferenceKind(Type t) => typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    internal static void Prepare(Type type) => PlanFor(type);

    static Plan PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            var own = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (KeptAcrossLives(f)) { if (!f.FieldType.IsValueType) own.Add(f); }
                    else if (NeedsFixUp(f.FieldType)) fields.Add(f);
            plan = new Plan { Fields = fields.ToArray(), Own = own.ToArray() };
            Plans[type] = plan;
            return plan;
        }
    }

    internal static bool KeptAcrossLives(FieldInfo f) => f.IsDefined(typeof(KeepAcrossLivesAttribute), false);

    internal static bool IsFreshCollection(Type t)
    {
        if (!t.IsGenericType) return false;
        var g = t.GetGenericTypeDefinition();
        return g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(Queue<>);
    }

    internal static bool NeedsFixUp(Type t) => IsFreshCollection(t) ||
        typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t.IsArray ||
        typeof(Delegate).IsAssignableFrom(t) ||
        (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));
}
