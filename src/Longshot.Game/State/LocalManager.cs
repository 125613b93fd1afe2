using Longshot.Platform.Core;
using Longshot.Platform.Services;

namespace Longshot.Game.State;

/// <summary>
/// The save manager on its own object "LocalDataManager", which survives scene loads: reads "data.dat"
/// into the managers once, when created, and writes the whole file on every <see cref="Save"/>.
/// </summary>
public sealed partial class LocalManager : Component
{
    /// <summary>Save key of the first-run flag.</summary>
    public const string MERGE_DONE_KEY = "mergeDone";

    private static LocalManager? mInstance;
    private bool mMergeDone;
    private bool mSaveLater;
    private bool loaded;

    /// <summary>
    /// The save manager. The first call makes its object, whose creation reads the save file into the
    /// managers before this returns; call it only once the root's managers hold their defaults.
    /// </summary>
    public static LocalManager Instance
    {
        get
        {
            if (mInstance is not null) return mInstance;
            var holder = new SceneObject("LocalDataManager");
            var manager = holder.AddComponent<LocalManager>();
            // Inside a scene build the engine holds creation back; the file must be read now all the same.
            manager.LoadOnce();
            mInstance = manager;
            holder.KeepAcrossLoads();
            return manager;
        }
    }

    /// <summary>The persistent data folder.</summary>
    public static string FolderPath => DataFolder.Path;

    /// <summary>The file's name with its leading slash.</summary>
    public static string FileName => SaveFile.FileName;

    /// <summary>The first-run flag; setting it saves at once.</summary>
    public bool MergeDone
    {
        get => mMergeDone;
        set
        {
            mMergeDone = value;
            Save();
        }
    }

    /// <summary>Asks for a save in the next frame's per-frame phase instead of now.</summary>
    public void SaveLater() => mSaveLater = true;

    /// <summary>Creation: reads the save file unless <see cref="Instance"/> already did.</summary>
    protected override void OnCreated() => LoadOnce();

    /// <summary>Every frame: runs a save asked for by <see cref="SaveLater"/>.</summary>
    protected override void OnUpdate()
    {
        if (!mSaveLater) return;
        mSaveLater = false;
        Save();
    }

    private void LoadOnce()
    {
        if (loaded) return;
        loaded = true;
        Load();
    }
}
