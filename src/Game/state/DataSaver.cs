using Engine.Core;

/// <summary>
/// Reads the save file once, on its first frame (or writes the defaults when there is none yet), and
/// writes the state holder's tree whenever the application is paused or quits and whenever asked.
/// </summary>
public sealed class DataSaver : Component
{
    internal string fileName = string.Empty;
    internal string xorCipherKey = string.Empty;

    private Pouch _pouch = null!;
    private XORCipher _xor = null!;
    private string _path = string.Empty;
    private SaveFile _file = null!;

    /// <summary>Raised at the end of every load that reached the state holder.</summary>
    public static readonly StaticEvent<Action> OnDataLoaded = new();

    /// <summary>Raised after every successful write.</summary>
    public static readonly StaticEvent<Action> OnDataSaved = new();

    public void Save()
    {
        if (_file.Save(_pouch.GetPouch()))
        {
            OnDataSaved.Raise();
        }
    }

    protected override void OnCreate()
    {
        _pouch = GetComponent<Pouch>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}' has a DataSaver but no Pouch.");
        _xor = new XORCipher();
        _path = Path.Combine(World.Application.PersistentDataPath, fileName + ".json");
        _file = new SaveFile(_path, xorCipherKey, _xor, World.Log);
    }

    protected override void OnFirstFrame()
    {
        if (_file.Exists)
        {
            Load();
        }
        else
        {
            Save();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit() => Save();

    private void Load()
    {
        if (_file.TryLoad(out var tree))
        {
            _pouch.SetPouch(tree);
            OnDataLoaded.Raise();
        }
    }
}
