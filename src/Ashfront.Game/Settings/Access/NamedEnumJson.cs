using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ashfront.Game.Settings.Access;

/// <summary>
/// An enum setting written by its name. A name that is not one of the enum's (a hand-edited file) reads as a
/// value outside it, which the settings' normalising puts back to its default, instead of losing the whole file.
/// </summary>
public sealed class NamedEnumJson<T> : JsonConverter<T> where T : struct, Enum
{
    public static readonly T Unknown = (T)Enum.ToObject(typeof(T), -1);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            reader.Skip();
            return Unknown;
        }
        string name = reader.GetString()!;
        return name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : Unknown;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
