namespace Longshot.Game.State;

public sealed partial class LocalManager
{
    /// <summary>
    /// The saved record: two parallel string arrays, key i holding value i. Built from the save dictionary
    /// when saving and read back from "data.dat" when the save manager is created.
    /// </summary>
    [Serializable]
    public sealed class SerializableData
    {
        /// <summary>The dictionary's keys in their order.</summary>
        public string?[]? Keys;

        /// <summary>Values[i] is the value of Keys[i].</summary>
        public string?[]? Values;

        /// <summary>An empty record, as a reader starts it.</summary>
        public SerializableData()
        {
        }

        /// <summary>Copies the dictionary's entries in its own order.</summary>
        public SerializableData(IReadOnlyDictionary<string, string?> dictionary)
        {
            Keys = new string?[dictionary.Count];
            Values = new string?[dictionary.Count];
            var i = 0;
            foreach (var (key, value) in dictionary)
            {
                Keys[i] = key;
                Values[i] = value;
                i++;
            }
        }

        /// <summary>
        /// The entries as a new dictionary: empty when there are no keys; a later duplicate key wins.
        /// A null key or too few values throws <see cref="FormatException"/>.
        /// </summary>
        public Dictionary<string, string?> Dictionary
        {
            get
            {
                var dictionary = new Dictionary<string, string?>();
                if (Keys is null) return dictionary;
                if (Values is null || Values.Length < Keys.Length)
                    throw new FormatException($"The record holds {Keys.Length} keys but {Values?.Length ?? 0} values.");
                for (var i = 0; i < Keys.Length; i++)
                    dictionary[Keys[i] ?? throw new FormatException($"Key {i} of the record is null.")] = Values[i];
                return dictionary;
            }
        }
    }
}
