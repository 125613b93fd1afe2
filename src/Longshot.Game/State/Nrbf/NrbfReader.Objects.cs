/*
 * Gathers a stream's objects by id and turns them into the save record at the end. Objects and
 * libraries are registered as they are met, while string elements given by reference are queued.
 * Resolve needs every object registered: it fills the queued slots first, then builds the record
 * from the root's two arrays. An id that is missing or of the wrong kind raises
 * NrbfFormatException.
 */
namespace Longshot.Game.State.Nrbf;

public static partial class NrbfReader
{
    // Member ids of the record's two arrays; 0 stands for a null member.
    private sealed record ClassRecord(int KeysId, int ValuesId);

    // The objects met so far by id; references may point forward, so they are resolved at the message end.
    private sealed class ObjectTable
    {
        private readonly Dictionary<int, object> objects = [];
        private readonly HashSet<int> libraries = [];
        private readonly List<(string?[] Items, int Index, int Id)> references = [];
        private int elementsLeft = MaxElements;

        public void AddLibrary(int position, int id)
        {
            if (!libraries.Add(id)) throw NrbfFormatException.At(position, $"library {id} is declared twice");
        }

        public void CheckLibrary(int position, int id)
        {
            if (!libraries.Contains(id)) throw NrbfFormatException.At(position, $"library {id} was never declared");
        }

        public void ClaimElements(int position, int length)
        {
            // The allowance is shared by all claims: with 10 left, a claim of 6 leaves 4 and a
            // following 5 throws. A negative length would raise it, so that is refused too.
            if (length < 0 || length > elementsLeft)
                throw NrbfFormatException.At(position, $"an array of {length} elements exceeds what a save holds");
            elementsLeft -= length;
        }

        public void Add(int position, int id, object value)
        {
            if (id == 0 || !objects.TryAdd(id, value))
                throw NrbfFormatException.At(position, $"object id {id} is zero or already taken");
        }

        public void AddElementReference(string?[] items, int index, int id) => references.Add((items, index, id));

        public LocalManager.SerializableData Resolve(int position, int rootId)
        {
            foreach (var (items, index, id) in references)
            {
                // An unknown id and an object of another type both come out as null here, so one
                // check covers both.
                items[index] = objects.GetValueOrDefault(id) as string
                    ?? throw NrbfFormatException.At(position, $"an array element refers to object {id}, which is no string");
            }
            if (objects.GetValueOrDefault(rootId) is not ClassRecord root)
                throw NrbfFormatException.At(position, $"the root object {rootId} is not the save record");
            // Array lengths are not compared here; the record's Dictionary getter rejects too few
            // values.
            return new LocalManager.SerializableData { Keys = Array(position, root.KeysId), Values = Array(position, root.ValuesId) };
        }

        private string?[]? Array(int position, int id) =>
            id == 0
                ? null
                : objects.GetValueOrDefault(id) as string?[]
                  ?? throw NrbfFormatException.At(position, $"a member refers to object {id}, which is no string array");
    }
}
