namespace Pawhouse.Engine;

/// <summary>
/// One atomic change of several keys. Scopes nest: an inner scope joins the outer one, and only the
/// outermost <see cref="Commit"/> writes. A scope disposed without <see cref="Commit"/> rolls the
/// whole outer change back, so a half-done change never reaches the file.
/// </summary>
public sealed class StoreTransaction : IDisposable
{
    private readonly TransactionOwner _owner;
    private bool _done;

    internal StoreTransaction(TransactionOwner owner) => _owner = owner;

    /// <summary>Marks this scope's part as complete; the outermost scope's commit writes.</summary>
    public void Commit()
    {
        if (_done) throw new InvalidOperationException("The transaction scope is already closed.");
        _done = true;
        _owner.Leave(commit: true);
    }

    public void Dispose()
    {
        if (_done) return;
        _done = true;
        _owner.Leave(commit: false);
    }
}

/// <summary>
/// The depth bookkeeping shared by the stores: begin on the first scope, write or roll back on the last.
/// A write that fails rolls the change back too, so a failed commit leaves the store as it was.
/// </summary>
public sealed class TransactionOwner(Action begin, Action write, Action rollback)
{
    private int _depth;
    private bool _doomed;

    /// <summary>Raised after a change was rolled back, once the store holds its values from before the change.</summary>
    public event Action? RolledBack;

    /// <summary>Opens a scope; the first one begins the change, later ones join it.</summary>
    public StoreTransaction Enter()
    {
        if (_depth == 0)
        {
            begin();
            _doomed = false;
        }
        _depth++;
        return new StoreTransaction(this);
    }

    internal void Leave(bool commit)
    {
        if (_depth == 0) throw new InvalidOperationException("No transaction scope is open.");
        if (!commit) _doomed = true;
        if (--_depth > 0) return;
        if (_doomed)
        {
            RollBack();
            return;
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
    }

    private void RollBack()
    {
        rollback();
        RolledBack?.Invoke();
    }
}
