namespace Pawhouse.Engine;

/// <summary>Persistent int and text values by key. Every change is written in the same call.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every stored key with its value (an int or a string), for state dumps.</summary>
    IReadOnlyDictionary<string, object> Snapshot();

    /// <summary>
    /// Opens a scope in which every change is written together on its <see cref="StoreTransaction.Commit"/>,
    /// or not at all. Nested scopes join the outer one.
    /// </summary>
    StoreTransaction BeginTransaction();

    /// <summary>
    /// Raised after a change opened by <see cref="BeginTransaction"/> was rolled back (never committed, or
    /// its commit failed): whoever keeps copies of stored values reads them again.
    /// </summary>
    event Action? RolledBack;
}

/// <summary>A store that lives in memory only (tests).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly TransactionOwner _transactions;
    // While a transaction is open: each key it changed, with its value before (null: it had none).
    private readonly Dictionary<string, object?> _before = new(StringComparer.Ordinal);
    private bool _open;

    public MemoryPreferenceStore() =>
        _transactions = new TransactionOwner(
            () => _open = true,
            Close,
            () =>
            {
                foreach (var (key, value) in _before)
                    if (value == null) _values.Remove(key);
                    else _values[key] = value;
                Close();
            });

    public StoreTransaction BeginTransaction() => _transactions.Enter();

    public event Action? RolledBack
    {
        add => _transactions.RolledBack += value;
        remove => _transactions.RolledBack -= value;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        Keep(key);
        _values[key] = BoxedInts.Of(value);
    }

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        Keep(key);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        Keep(key);
        _values.Remove(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys) Keep(key);
        _values.Clear();
    }

    public IReadOnlyDictionary<string, object> Snapshot() => new SortedDictionary<string, object>(_values, StringComparer.Ordinal);

    // Notes a key's value before its first change in an open transaction.
    private void Keep(string key)
    {
        if (_open && !_before.ContainsKey(key)) _before[key] = _values.GetValueOrDefault(key);
    }

    private void Close()
    {
        _open = false;
        _before.Clear();
    }
}
