using Pawhouse.Engine;

namespace Pawhouse.Tests.State;

/// <summary>
/// A store whose process "dies" at a chosen write: that write and every later one throw, as if the
/// power went. What the inner store holds afterwards is what the next run would find. It can also fail
/// one commit and live on, as a disk that is full for a moment would.
/// </summary>
internal sealed class DyingStore : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly TransactionOwner _transactions;
    private StoreTransaction? _open;
    private int _writes;
    private bool _dead;

    public DyingStore(IPreferenceStore inner)
    {
        _inner = inner;
        _transactions = new TransactionOwner(() => _open = inner.BeginTransaction(), Commit, () => _open?.Dispose());
    }

    /// <summary>The 1-based write that fails; 0 never fails.</summary>
    public int DieAt { get; set; }

    /// <summary>A key whose first write fails.</summary>
    public string? DieOnKey { get; set; }

    /// <summary>The next outermost commit fails and its change is rolled back; later ones write.</summary>
    public bool FailNextCommit { get; set; }

    /// <summary>Whether a write has failed: the run is over.</summary>
    public bool Died => _dead;

    /// <summary>Writes made (or tried) so far.</summary>
    public int Writes => _writes;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public bool HasKey(string key) => _inner.HasKey(key);
    public IReadOnlyDictionary<string, object> Snapshot() => _inner.Snapshot();
    public StoreTransaction BeginTransaction() => _transactions.Enter();
    public event Action? RolledBack { add => _transactions.RolledBack += value; remove => _transactions.RolledBack -= value; }

    public void SetInt(string key, int value) => Write(key, () => _inner.SetInt(key, value));
    public void SetString(string key, string value) => Write(key, () => _inner.SetString(key, value));
    public void DeleteKey(string key) => Write(key, () => _inner.DeleteKey(key));
    public void DeleteAll() => Write(null, _inner.DeleteAll);

    private void Write(string? key, Action write)
    {
        _writes++;
        _dead |= (DieAt > 0 && _writes >= DieAt) || (key != null && key == DieOnKey);
        if (_dead) throw new IOException("the process died here");
        write();
    }

    private void Commit()
    {
        if (FailNextCommit)
        {
            FailNextCommit = false;
            throw new IOException("the commit failed");
        }
        _open!.Value.Commit();
    }
}
