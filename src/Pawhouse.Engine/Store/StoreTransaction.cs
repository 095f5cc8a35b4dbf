namespace Pawhouse.Engine;

/// <summary>
/// One atomic change of several keys. Scopes nest: an inner scope joins the outer one, and only the
/// outermost <see cref="Commit"/> writes. A scope disposed without <see cref="Commit"/> rolls the
/// whole outer change back, so a half-done change never reaches the file. A scope is a value that names
/// its place in its owner, so opening one makes no garbage; copies of it are the same scope.
/// </summary>
public readonly struct StoreTransaction : IDisposable
{
    private readonly TransactionOwner? _owner;
    private readonly int _scope;

    internal StoreTransaction(TransactionOwner owner, int scope)
    {
        _owner = owner;
        _scope = scope;
    }

    /// <summary>Marks this scope's part as complete; the outermost scope's commit writes.</summary>
    public void Commit()
    {
        if (_owner == null || !_owner.Leave(_scope, commit: true)) throw new InvalidOperationException("The transaction scope is already closed.");
    }

    public void Dispose() => _owner?.Leave(_scope, commit: false);
}

/// <summary>
/// The depth bookkeeping shared by the stores: begin on the first scope, write or roll back on the last.
/// A write that fails rolls the change back too, so a failed commit leaves the store as it was.
/// </summary>
public sealed class TransactionOwner(Action begin, Action write, Action rollback)
{
    // The scopes still open, by the number each was given.
    private readonly List<int> _open = new();
    private int _lastScope;
    private bool _doomed;

    /// <summary>Raised after a change was rolled back, once the store holds its values from before the change.</summary>
    public event Action? RolledBack;

    /// <summary>Opens a scope; the first one begins the change, later ones join it.</summary>
    public StoreTransaction Enter()
    {
        if (_open.Count == 0)
        {
            begin();
            _doomed = false;
        }
        _open.Add(++_lastScope);
        return new StoreTransaction(this, _lastScope);
    }

    /// <summary>Closes a scope; false when it was closed already.</summary>
    internal bool Leave(int scope, bool commit)
    {
        var at = _open.LastIndexOf(scope);
        if (at < 0) return false;
        _open.RemoveAt(at);
        if (!commit) _doomed = true;
        if (_open.Count > 0) return true;
        if (_doomed)
        {
            RollBack();
            return true;
        }
        try
        {
            write();
        }
        catch
        {
            RollBack();
            throw;
        }
        return true;
    }

    private void RollBack()
    {
        rollback();
        RolledBack?.Invoke();
    }
}
