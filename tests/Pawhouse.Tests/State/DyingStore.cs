using Pawhouse.Engine;

namespace Pawhouse.Tests.State;

/// <summary>
/// A store whose process "dies" at a chosen write: that write and every later one throw, as if the
/// power went. What the inner store holds afterwards is what the next run would find.
/// </summary>
internal sealed class DyingStore(IPreferenceStore inner) : IPreferenceStore
{
    private int _writes;
    private bool _dead;

    /// <summary>The 1-based write that fails; 0 never fails.</summary>
    public int DieAt { get; set; }

    /// <summary>A key whose first write fails.</summary>
    public string? DieOnKey { get; set; }

    /// <summary>Whether a write has failed: the run is over.</summary>
    public bool Died => _dead;

    /// <summary>Writes made (or tried) so far.</summary>
    public int Writes => _writes;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public IReadOnlyDictionary<string, object> Snapshot() => inner.Snapshot();
    public StoreTransaction BeginTransaction() => inner.BeginTransaction();

    public void SetInt(string key, int value) => Write(key, () => inner.SetInt(key, value));
    public void SetString(string key, string value) => Write(key, () => inner.SetString(key, value));
    public void DeleteKey(string key) => Write(key, () => inner.DeleteKey(key));
    public void DeleteAll() => Write(null, inner.DeleteAll);

    private void Write(string? key, Action write)
    {
        _writes++;
        _dead |= (DieAt > 0 && _writes >= DieAt) || (key != null && key == DieOnKey);
        if (_dead) throw new IOException("the process died here");
        write();
    }
}
