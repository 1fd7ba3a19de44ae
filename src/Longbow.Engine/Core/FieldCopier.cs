using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Longbow.Engine;

/// <summary>
/// Sets a component that was a copy before to its template's state, field by field, the way a fresh copy
/// would be: references into the template point at the copy's own parts, and lists, arrays, sets and maps are
/// the copy's own, emptied and filled with the template's entries. Nothing is allocated unless the template's
/// collections hold entries of their own or a list must grow.
/// </summary>
internal static class FieldCopier
{
    enum Kind : byte { Reference, Delegate, List, Array, Collection }

    sealed class Special
    {
        public required FieldInfo Field;
        public required Kind Kind;
        public required Func<object, object?> Get;
        public required Action<object, object?> Set;
        /// <summary>Empties a collection of this field's type and fills it from another (null: remap elements).</summary>
        public Action<object, object>? Refill;
        public bool RemapsElements;
    }

    sealed class Plan
    {
        public required Action<object, object> CopyPlain;
        public required Special[] Specials;
    }

    static readonly Dictionary<Type, Plan> Plans = new();

    public static void Copy(Component from, Component to, Dictionary<object, object> map)
    {
        var plan = PlanFor(from.GetType());
        plan.CopyPlain(from, to);
        to.CopyEnabledFrom(from);
        foreach (var s in plan.Specials) CopySpecial(s, from, to, map);
    }

    /// <summary>Makes (and compiles) the plans for every component of a template, part by part.</summary>
    public static void Prepare(GameObject template)
    {
        var comps = template.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform) continue;
            Warm(c.GetType());
            var plan = PlanFor(c.GetType());
            // Run once on the template itself, which changes nothing: each field is set to its own value.
            plan.CopyPlain(c, c);
            foreach (var s in plan.Specials) s.Set(c, s.Get(c));
        }
        var children = template.transform.Children;
        for (int i = 0; i < children.Count; i++) Prepare(children[i].gameObject);
    }

    static readonly HashSet<Type> Warmed = new();

    /// <summary>
    /// Makes a kind's plan and runs all its copying code once on a blank object of the kind (made without its
    /// constructor, so no game code runs), so that the first reuse of a copy compiles nothing.
    /// </summary>
    public static void Warm(Type type)
    {
        lock (Warmed)
            if (!Warmed.Add(type)) return;
        Cloner.Prepare(type);
        // Which steps the kind has is looked up by reflection: learnt now, not when its first copy wakes in play.
        if (typeof(Behaviour).IsAssignableFrom(type)) BehaviourKinds.Of(type);
        var plan = PlanFor(type);
        var blank = RuntimeHelpers.GetUninitializedObject(type);
        plan.CopyPlain(blank, blank);
        foreach (var s in plan.Specials)
        {
            s.Set(blank, s.Get(blank));
            s.Refill?.Invoke(Activator.CreateInstance(s.Field.FieldType)!, Activator.CreateInstance(s.Field.FieldType)!);
        }
    }

    static readonly Dictionary<Type, Component> Pristine = new();
    static readonly Dictionary<object, object> NoMap = new(ReferenceEqualityComparer.Instance);

    /// <summary>Sets a component that lived before to the state of a new one of its kind.</summary>
    public static void ResetToNew(Component c)
    {
        Component? fresh;
        lock (Pristine)
            if (!Pristine.TryGetValue(c.GetType(), out fresh)) Pristine[c.GetType()] = fresh = (Component)Activator.CreateInstance(c.GetType())!;
        Copy(fresh, c, NoMap);
        c.Woken = false;
        c.Removed = false;
        if (c is Behaviour b) b.ResetForReuse();
    }

    static void CopySpecial(Special s, object from, object to, Dictionary<object, object> map)
    {
        var value = s.Get(from);
        if (value == null) { s.Set(to, null); return; }
        switch (s.Kind)
        {
            case Kind.Reference:
                s.Set(to, map.TryGetValue(value, out var m) ? m : value);
                return;
            case Kind.Delegate:
            {
                var d = (Delegate)value;
                if (d.Target == null || !map.TryGetValue(d.Target, out var target)) { s.Set(to, d); return; }
                // The copy's handler from its first life is still bound to the right part.
                if (s.Get(to) is Delegate mine && mine.Target == target && mine.Method == d.Method) return;
                s.Set(to, Cloner.Remap(value, map));
                return;
            }
            default:
            {
                var mine = s.Get(to);
                if (mine == null || ReferenceEquals(mine, value) || mine.GetType() != value.GetType() || !Refill(s, value, mine, map))
                    s.Set(to, Cloner.Remap(value, map));
                return;
            }
        }
    }

    static bool Refill(Special s, object from, object to, Dictionary<object, object> map)
    {
        if (s.Kind == Kind.Array)
        {
            var a = (Array)from;
            var b = (Array)to;
            if (a.Length != b.Length) return false;
            Array.Copy(a, b, a.Length);
            if (s.RemapsElements)
                for (int i = 0; i < b.Length; i++)
                    if (b.GetValue(i) is { } v && map.TryGetValue(v, out var m)) b.SetValue(m, i);
            return true;
        }
        if (s.RemapsElements)
        {
            var list = (IList)to;
            list.Clear();
            var source = (IList)from;
            for (int i = 0; i < source.Count; i++)
            {
                var v = source[i];
                list.Add(v != null && map.TryGetValue(v, out var m) ? m : v);
            }
            return true;
        }
        s.Refill!(from, to);
        return true;
    }

    static Plan PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var plain = new List<FieldInfo>();
            var specials = new List<Special>();
            // The behaviour's own flags and method cache are its life, not its data: set apart when it comes back.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (Cloner.KeptAcrossLives(f)) continue;
                    if (!Cloner.NeedsFixUp(f.FieldType)) { plain.Add(f); continue; }
                    specials.Add(SpecialFor(f));
                }
            plan = new Plan { CopyPlain = EmitCopy(type, plain), Specials = specials.ToArray() };
            Plans[type] = plan;
            return plan;
        }
    }

    static Special SpecialFor(FieldInfo f)
    {
        var t = f.FieldType;
        var s = new Special
        {
            Field = f,
            Kind = typeof(Delegate).IsAssignableFrom(t) ? Kind.Delegate
                : t.IsArray ? Kind.Array
                : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? Kind.List
                : Cloner.IsFreshCollection(t) ? Kind.Collection
                : Kind.Reference,
            Get = EmitGet(f),
            Set = EmitSet(f),
        };
        if (s.Kind == Kind.Array) s.RemapsElements = Cloner.IsReferenceKind(t.GetElementType()!);
        else if (s.Kind == Kind.List) s.RemapsElements = Cloner.IsReferenceKind(t.GetGenericArguments()[0]);
        if (s.Kind is Kind.List or Kind.Collection && !s.RemapsElements)
        {
            var args = t.GetGenericArguments();
            var name = t.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? nameof(RefillMap)
                : t.GetGenericTypeDefinition() == typeof(HashSet<>) ? nameof(RefillSet)
                : t.GetGenericTypeDefinition() == typeof(Queue<>) ? nameof(RefillQueue)
                : nameof(RefillList);
            var m = typeof(FieldCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(args);
            s.Refill = m.CreateDelegate<Action<object, object>>();
        }
        return s;
    }

    static void RefillList<T>(object from, object to)
    {
        var a = (List<T>)from;
        var b = (List<T>)to;
        b.Clear();
        for (int i = 0; i < a.Count; i++) b.Add(a[i]);
    }

    static void RefillSet<T>(object from, object to)
    {
        var b = (HashSet<T>)to;
        b.Clear();
        foreach (var v in (HashSet<T>)from) b.Add(v);
    }

    static void RefillQueue<T>(object from, object to)
    {
        var b = (Queue<T>)to;
        b.Clear();
        foreach (var v in (Queue<T>)from) b.Enqueue(v);
    }

    static void RefillMap<K, V>(object from, object to) where K : notnull
    {
        var b = (Dictionary<K, V>)to;
        b.Clear();
        foreach (var kv in (Dictionary<K, V>)from) b[kv.Key] = kv.Value;
    }

    static Action<object, object> EmitCopy(Type type, List<FieldInfo> fields)
    {
        var dm = new DynamicMethod("Copy_" + type.Name, null, new[] { typeof(object), typeof(object) }, typeof(FieldCopier).Module, true);
        var il = dm.GetILGenerator();
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, f.DeclaringType!);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, f.DeclaringType!);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Action<object, object>>();
    }

    static Func<object, object?> EmitGet(FieldInfo f)
    {
        var dm = new DynamicMethod("Get_" + f.Name, typeof(object), new[] { typeof(object) }, typeof(FieldCopier).Module, true);
        var il = dm.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, f.DeclaringType!);
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Func<object, object?>>();
    }

    static Action<object, object?> EmitSet(FieldInfo f)
    {
        var dm = new DynamicMethod("Set_" + f.Name, null, new[] { typeof(object), typeof(object) }, typeof(FieldCopier).Module, true);
        var il = dm.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, f.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Action<object, object?>>();
    }
}
