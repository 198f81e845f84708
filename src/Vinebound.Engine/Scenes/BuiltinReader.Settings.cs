/*
 * Pairs one JSON value with its key, so that typed settings can be fetched by name and faults
 * named by path. Raw marks a name as used, and Get goes through it; Has and Convert do not.
 * CheckUnused must come after the reads, or it would report names still to be asked for. Bad
 * values go to the Error callback instead of throwing, so one pass can report several.
 */
using System.Text.Json;

namespace Vinebound.Engine.Scenes;

internal sealed partial class BuiltinReader
{
    /// <summary>One built-in's settings object, remembering which keys were read so unknown ones are reported.</summary>
    private sealed class Settings(string key, JsonElement element, Action<string, string> error, ValueReader reader)
    {
        private readonly HashSet<string> _used = [];

        /// <summary>How many faults these settings have reported so far.</summary>
        public int Faults { get; private set; }

        public string Key { get; } = key;
        public JsonElement Element { get; } = element;
        public Action<string, string> Error { get; } = error;

        public bool Has(string name) => Element.ValueKind == JsonValueKind.Object && Element.TryGetProperty(name, out _);

        /// <summary>
        /// The name must be present, so test Has first: GetProperty throws on a missing one.
        /// </summary>
        public JsonElement Raw(string name)
        {
            _used.Add(name);
            return Element.GetProperty(name);
        }

        /// <summary>
        /// An absent name gives the fallback. A value that fails to convert is reported, and a
        /// plain value type then gives its default, such as 0.
        /// </summary>
        public T Get<T>(string name, T fallback)
        {
            if (!Has(name))
            {
                return fallback;
            }
            return Convert<T>(Raw(name), name) is { } v ? v : fallback;
        }

        public T? Convert<T>(JsonElement e, string name)
        {
            try
            {
                return (T?)Reader.Read(typeof(T), e);
            }
            catch (FormatException ex)
            {
                Faults++;
                Error($"{Key}.{name}", ex.Message);
                return default;
            }
        }

        public T Fail<T>(string name, string message)
        {
            Faults++;
            Error(name.Length > 0 ? $"{Key}.{name}" : Key, message);
            return default!;
        }

        public void CheckUnused()
        {
            if (Element.ValueKind != JsonValueKind.Object)
            {
                return;
            }
            foreach (JsonProperty p in Element.EnumerateObject())
            {
                if (!_used.Contains(p.Name))
                {
                    Error($"{Key}.{p.Name}", "unknown setting");
                }
            }
        }

        public ValueReader Reader { get; } = reader;
    }
}
