/*
 * Turns a record type into the codec that writes and reads it, by walking its stored fields
 * through reflection. Record answers from s_codecs without locking when it can; otherwise Resolve
 * descends through field and element types under the lock, collecting codecs in a dictionary local
 * to that build. The graph is then checked for self-nesting and copied into s_codecs, so a build
 * that throws adds nothing to the cache.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>
/// Builds the codec of each type once. A build runs under one lock and is published only when complete,
/// so readers never see a record whose fields are still being resolved.
/// </summary>
internal static class CodecCache
{
    /// <summary>
    /// DeclaredOnly lists a class's own fields once, and lets the walk over base classes reach
    /// their private fields, which reflection on the derived type does not return.
    /// </summary>
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags AnyConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ValueCodec> s_codecs = new();
    private static readonly object s_buildGate = new();

    public static RecordCodec Record(Type type)
    {
        if (s_codecs.TryGetValue(type, out var known))
        {
            // Scalars and sequences share this cache, so a type such as int may be found here
            // after some record used it, yet it is still refused as a record.
            return known as RecordCodec ?? throw NotARecord(type);
        }

        // A thread that waited here needs no second check: Resolve looks in s_codecs first,
        // returns the codec published meanwhile and leaves building empty.
        lock (s_buildGate)
        {
            var building = new Dictionary<Type, ValueCodec>();
            var codec = Resolve(type, building);
            if (codec is not RecordCodec record)
            {
                throw NotARecord(type);
            }

            // This must come before publishing, because a cached codec is handed out without being
            // checked again.
            RejectSelfNesting(building.Values.OfType<RecordCodec>());
            foreach (var (builtType, builtCodec) in building)
            {
                s_codecs.TryAdd(builtType, builtCodec);
            }

            return record;
        }
    }

    private static ValueCodec Resolve(Type type, Dictionary<Type, ValueCodec> building)
    {
        // The codec found in building may still lack its fields or element. Returning it ends the
        // recursion: for a Node holding a List of Node, the list's element resolves to the Node
        // codec already under construction.
        if (s_codecs.TryGetValue(type, out var known) || building.TryGetValue(type, out known))
        {
            return known;
        }

        // Scalars are tried first because an enum is a value type and would otherwise pass
        // IsRecordType.
        if (ScalarCodec.For(type) is { } scalar)
        {
            building[type] = scalar;
            return scalar;
        }

        if (ElementTypeOf(type) is { } elementType)
        {
            var sequence = new SequenceCodec(elementType, type.IsArray);
            // Registered before the element is resolved, so that a cycle back to this list finds
            // this codec instead of recursing forever.
            building[type] = sequence;
            sequence.Element = Resolve(elementType, building);
            return sequence;
        }

        if (!IsRecordType(type))
        {
            throw new NotSupportedException($"Records cannot store fields of type {type}.");
        }

        var record = new RecordCodec(type);
        building[type] = record;
        var fields = new List<RecordField>();
        foreach (var info in StoredFields(type))
        {
            // A derived class can hide a base field of the same name; both would claim one JSON
            // key.
            if (fields.Any(f => f.Name == info.Name))
            {
                throw new NotSupportedException($"{type} has two stored fields named {info.Name}.");
            }

            fields.Add(new RecordField(info, Resolve(info.FieldType, building)));
        }

        record.SetFields(fields);
        return record;
    }

    /// <summary>Public fields and [Serialized] ones, base class first, each class in declaration order.</summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        // Classes are pushed from derived to base, so enumerating the stack yields the base class
        // first.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        foreach (var declaring in chain)
        {
            // Reflection promises no field order, so the metadata token supplies the declaration
            // order.
            var declared = declaring.GetFields(DeclaredFields)
                .Where(f => f.IsPublic || f.IsDefined(typeof(SerializedAttribute), inherit: false))
                .OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                yield return field;
            }
        }
    }

    private static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray)
        {
            // An array of higher rank gets null here and is then refused by IsRecordType, since
            // arrays are enumerable.
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static bool IsRecordType(Type type)
    {
        // Decimal, DateTime and nullable values are structs, so they must be named here or the
        // value type test below would accept them.
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition
            || type == typeof(object) || type == typeof(decimal) || type == typeof(DateTime)
            || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)
            || Nullable.GetUnderlyingType(type) is not null)
        {
            return false;
        }

        return type.IsValueType || type.GetConstructor(AnyConstructor, Type.EmptyTypes) is not null;
    }

    // A record that holds itself by value, directly or through other records, would have an endless zero object.
    private static void RejectSelfNesting(IEnumerable<RecordCodec> records)
    {
        var done = new HashSet<RecordCodec>();
        var onPath = new HashSet<RecordCodec>();
        foreach (var record in records)
        {
            Visit(record, done, onPath);
        }
    }

    private static void Visit(RecordCodec record, HashSet<RecordCodec> done, HashSet<RecordCodec> onPath)
    {
        // A record reached twice by separate branches is fine: if A holds B and C, and both hold
        // D, the second visit to D stops here. Only meeting a record still on the current path, as
        // in A to B to A, is a cycle. Lists are not followed, as their zero value is empty.
        if (done.Contains(record))
        {
            return;
        }

        if (!onPath.Add(record))
        {
            throw new NotSupportedException($"{record.Type} contains itself through nested record fields; use a list instead.");
        }

        foreach (var field in record.Fields)
        {
            if (field.Codec is RecordCodec nested)
            {
                Visit(nested, done, onPath);
            }
        }

        onPath.Remove(record);
        done.Add(record);
    }

    private static ArgumentException NotARecord(Type type) =>
        new($"{type} is not a record type with fields.", nameof(type));
}
