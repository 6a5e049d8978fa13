/*
 * Reads and writes the controls object of the settings JSON. Read starts from the default
 * bindings, lays each entry that passes TryBinding over them, and hands the result to
 * WithoutClashes, which puts clashing actions back to their defaults. Faults in the content do not
 * throw: each adds a line to Problems and costs at most the bindings concerned, though text that
 * is not valid JSON still raises the parser's exception. Write gives the same shape back, with
 * every input by its enum name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;

namespace Ashfront.Game.Settings;

/// <summary>
/// settings.json's bindings: an object of action names, each with its "Key", "Mouse", "Pad" and "SecondKey"
/// by name. A missing action keeps its default; an unknown action, a name that is not an input, a key and a
/// mouse input together, Escape on anything but pause, or a clash with an earlier action gives that action its
/// default, and <see cref="Problems"/> says why. One converter reads one file.
/// </summary>
public sealed class ControlBindingsJson : JsonConverter<ControlBindings>
{
    /// <summary>
    /// Read and Write share these names. They are matched with exact case, so "key" is refused as
    /// unknown, while the input named in its value may be in any case.
    /// </summary>
    private const string KeyField = "Key";
    private const string MouseField = "Mouse";
    private const string PadField = "Pad";
    private const string SecondKeyField = "SecondKey";

    public List<string> Problems { get; } = new();

    /// <summary>
    /// A JSON null does not come here: the serializer hands back null itself for a reference type,
    /// and ControlSettings.Normalized turns that into the defaults.
    /// </summary>
    public override ControlBindings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Parsing the whole value first leaves the reader at its end, as a converter must,
        // whichever way the method returns.
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Problems.Add("the controls are not an object; using the default controls");
            return ControlBindings.Defaults;
        }
        var bindings = ControlBindings.Defaults;
        // Marks the actions whose binding came from the file; WithoutClashes may undo only those.
        var given = new bool[ControlBindings.Count];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // Count parses as a defined name but only ends the range of actions, so it is refused
            // before it can serve as an index.
            if (!TryName(entry.Name, out PlayAction action) || action == PlayAction.Count)
            {
                Problems.Add($"the controls name an unknown action \"{entry.Name}\"; it is left out");
                continue;
            }
            if (TryBinding(action, entry.Value, out var binding, out var why))
            {
                bindings = bindings.With(action, binding);
                given[(int)action] = true;
            }
            else
            {
                Problems.Add($"the binding of {action} {why}; it keeps its default");
            }
        }
        return WithoutClashes(bindings, given);
    }

    public override void Write(Utf8JsonWriter writer, ControlBindings value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Unbound inputs are written too, as "None", which Read accepts as a name.
        for (var action = (PlayAction)0; action < PlayAction.Count; action++)
        {
            var b = value[action];
            writer.WriteStartObject(action.ToString());
            writer.WriteString(KeyField, b.Key.ToString());
            writer.WriteString(MouseField, b.Mouse.ToString());
            writer.WriteString(PadField, b.Pad.ToString());
            writer.WriteString(SecondKeyField, b.SecondKey.ToString());
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    // A hand-made clash is undone from the later action; if its default clashes too, the whole table goes back.
    private ControlBindings WithoutClashes(ControlBindings bindings, bool[] given)
    {
        // Each pass either returns or clears one mark in given, so the loop ends. Putting one
        // action back can raise a new clash with another action from the file, which the next pass
        // finds.
        while (bindings.FindClash() is var (first, second))
        {
            // If only one of the two came from the file, that one yields. An action given
            // another's default input thus loses it when the other is not in the file.
            var later = given[(int)second] ? second : first;
            if (!given[(int)later])
            {
                Problems.Add($"{first} and {second} share an input; using the default controls");
                return ControlBindings.Defaults;
            }
            Problems.Add($"{later} shares an input with {(later == second ? first : second)}; it keeps its default");
            bindings = bindings.With(later, ControlBindings.Defaults[later]);
            given[(int)later] = false;
        }
        return bindings;
    }

    /// <summary>
    /// On failure, why holds the middle of the sentence that Read builds: "the binding of X has
    /// both a key and a mouse input; it keeps its default".
    /// </summary>
    private static bool TryBinding(PlayAction action, JsonElement value, out ActionBinding binding, out string why)
    {
        binding = default;
        why = "is not an object";
        if (value.ValueKind != JsonValueKind.Object) return false;
        // Fields left out stay None, so an empty object is accepted and leaves the action with no
        // input.
        Key key = Key.None, second = Key.None;
        MouseInput mouse = MouseInput.None;
        PadInput pad = PadInput.None;
        foreach (var field in value.EnumerateObject())
        {
            bool known = field.Name switch
            {
                KeyField => TryField(field.Value, out key),
                SecondKeyField => TryField(field.Value, out second),
                MouseField => TryField(field.Value, out mouse),
                PadField => TryField(field.Value, out pad),
                _ => false,
            };
            if (known) continue;
            why = $"has an unknown or badly written \"{field.Name}\"";
            return false;
        }
        if (key == Key.Count || second == Key.Count)
        {
            why = "names no key";
            return false;
        }
        if (key != Key.None && mouse != MouseInput.None)
        {
            why = "has both a key and a mouse input";
            return false;
        }
        // InputCapture reports this key as a cancelled capture, so the CONTROLS page could not
        // assign it either. Both key fields are checked.
        if (action != PlayAction.Pause && (key == InputCapture.CancelKey || second == InputCapture.CancelKey))
        {
            why = "uses Escape, which only pauses";
            return false;
        }
        binding = new ActionBinding(key, mouse, pad, second);
        return true;
    }

    /// <summary>
    /// The kind is tested first because GetString throws on a number or an object; such values are
    /// refused instead.
    /// </summary>
    private static bool TryField<T>(JsonElement value, out T result) where T : struct, Enum
    {
        result = default;
        return value.ValueKind == JsonValueKind.String && TryName(value.GetString()!, out result);
    }

    // Names only: Enum.TryParse would also take "7" or "-1" and give a value no name stands for.
    private static bool TryName<T>(string name, out T result) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out result) && name.Length > 0 && char.IsLetter(name[0]) && Enum.IsDefined(result);
}
