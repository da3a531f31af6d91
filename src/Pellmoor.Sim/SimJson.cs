/*
 * Serialises a printed value by its runtime type into compact JSON. Line wraps one value in the
 * output record, and Write supplies the writer and returns the finished text. Value is the
 * recursive centre: it picks a form per type, and its helpers for maps and structs call back into
 * it one level deeper. Numbers are formatted with the invariant culture, so the machine's locale
 * does not alter the output.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Sim;

/// <summary>
/// Writes the values a script prints as JSON: numbers in shortest round-trip form, lists as arrays, scene objects
/// as their name and shown state, key-value lists as objects, anything else as its text.
/// </summary>
public static class SimJson
{
    /// <summary>
    /// Lists and structs at this nesting level print as their ToString text, which also ends a list
    /// that contains itself.
    /// </summary>
    const int MaxDepth = 6;

    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One output line: <c>{"line":N,"expr":"...","value":...}</c>.</summary>
    public static string Line(int line, string expr, object? value) =>
        Write(w =>
        {
            w.WriteStartObject();
            w.WriteNumber("line", line);
            w.WriteString("expr", expr);
            w.WritePropertyName("value");
            Value(w, value, 0);
            w.WriteEndObject();
        });

    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, since disposal flushes its pending
        // bytes; reading earlier could return cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer, Options)) body(writer);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void Value(Utf8JsonWriter w, object? value, int depth)
    {
        // Case order matters: a string is also an IEnumerable, and pair sequences and dictionaries
        // are too, so each must be matched before the general list case.
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            // The text is made from the float itself, because Number widens to double: 0.1f prints
            // as 0.1, not 0.10000000149011612.
            case float f: Number(w, f, f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: Number(w, d, d.ToString("R", CultureInfo.InvariantCulture)); break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                w.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case DateTime t: w.WriteStringValue(t.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture)); break;
            // Vectors print as bare arrays, [1,2] for X 1 and Y 2; without these cases they would
            // reach Fields and become objects.
            case Vector2 v: Floats(w, v.X, v.Y); break;
            case Vector3 v: Floats(w, v.X, v.Y, v.Z); break;
            case Vector4 v: Floats(w, v.X, v.Y, v.Z, v.W); break;
            case SceneObject o: SceneObject(w, o, null); break;
            case Component c: SceneObject(w, c.Object, c.GetType().Name); break;
            case IEnumerable<KeyValuePair<string, object?>> pairs: Pairs(w, pairs, depth); break;
            // A dictionary with other key or value types, such as string to int, does not match
            // the case above, so its keys are turned to text and its values boxed here.
            case IDictionary map: Pairs(w, map.Keys.Cast<object>().Select(k => new KeyValuePair<string, object?>(k.ToString() ?? "", map[k])), depth); break;
            case IEnumerable list when depth < MaxDepth:
                w.WriteStartArray();
                foreach (var item in list) Value(w, item, depth + 1);
                w.WriteEndArray();
                break;
            default:
                // Only value types are opened up; a class instance prints as its ToString text, so
                // its object graph is not walked.
                if (value.GetType().IsValueType && depth < MaxDepth) Fields(w, value, depth);
                else w.WriteStringValue(value.ToString());
                break;
        }
    }

    // JSON has no NaN or infinities; they print as text so a line stays valid.
    static void Number(Utf8JsonWriter w, double value, string text)
    {
        // The raw text must itself be a valid JSON number; round-trip forms such as 1E-05 are.
        if (double.IsFinite(value)) w.WriteRawValue(text);
        else w.WriteStringValue(text);
    }

    static void Floats(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values) Number(w, v, v.ToString("R", CultureInfo.InvariantCulture));
        w.WriteEndArray();
    }

    static void SceneObject(Utf8JsonWriter w, SceneObject o, string? component)
    {
        w.WriteStartObject();
        if (component != null) w.WriteString("type", component);
        w.WriteString("name", o.Name);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        w.WriteEndObject();
    }

    static void Pairs(Utf8JsonWriter w, IEnumerable<KeyValuePair<string, object?>> pairs, int depth)
    {
        w.WriteStartObject();
        foreach (var (key, item) in pairs)
        {
            w.WritePropertyName(key);
            // Items sit one level below their map, so a struct at depth 2 has its members written
            // at depth 3.
            Value(w, item, depth + 1);
        }
        w.WriteEndObject();
    }

    // A struct prints its public fields, or its public properties when it has none (record structs).
    static void Fields(Utf8JsonWriter w, object value, int depth)
    {
        var type = value.GetType();
        // Reflection promises no member order, so sorting by metadata token keeps the output the
        // same from run to run.
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)
            .Select(f => new KeyValuePair<string, object?>(f.Name, f.GetValue(value))).ToList();
        // Indexers are left out because GetValue without an index would throw on them.
        if (fields.Count == 0)
            fields = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(p => p.CanRead && p.GetIndexParameters().Length == 0).OrderBy(p => p.MetadataToken)
                .Select(p => new KeyValuePair<string, object?>(p.Name, p.GetValue(value))).ToList();
        Pairs(w, fields, depth);
    }
}
