using System.Buffers;
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pawhouse.Engine;

/// <summary>
/// A statement prepared once on the save's connection and stepped directly. A command run through the
/// provider makes a reader and encodes its text parameters on every call; the store writes every few
/// seconds of play, so its steady statements bind from the stack and step by hand, making no garbage.
/// Errors come out as the provider's own <see cref="SqliteException"/>s.
/// </summary>
internal sealed class SteppedStatement : IDisposable
{
    // Text up to this many bytes is encoded on the stack; longer text borrows a pooled buffer.
    private const int StackBytes = 512;
    // How long the provider's commands slept between tries on a busy file; the same here.
    private const int RetryMilliseconds = 150;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private readonly TimeSpan _busyWait;

    public SteppedStatement(sqlite3 db, string sql, TimeSpan busyWait)
    {
        _db = db;
        _busyWait = busyWait;
        var rc = raw.sqlite3_prepare_v2(db, sql, out _statement);
        if (rc != raw.SQLITE_OK)
        {
            _statement.Dispose();
            SqliteException.ThrowExceptionForRC(rc, db);
        }
    }

    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(_statement, index, value));

    /// <summary>Binds <paramref name="text"/> as UTF-8; SQLite copies it, so the bytes need not outlive the call.</summary>
    public void Bind(int index, string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most <= StackBytes)
        {
            Span<byte> bytes = stackalloc byte[most];
            Check(raw.sqlite3_bind_text(_statement, index, bytes[..Encoding.UTF8.GetBytes(text, bytes)]));
            return;
        }
        var rented = ArrayPool<byte>.Shared.Rent(most);
        try
        {
            Check(raw.sqlite3_bind_text(_statement, index, rented.AsSpan(0, Encoding.UTF8.GetBytes(text, rented))));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// Steps once: true when a row is ready to read, false when the statement is done. A file another
    /// program holds locked is tried again until the wait runs out, as the provider's commands did.
    /// The caller calls <see cref="Reset"/> when it has read what it needs, on failure too.
    /// </summary>
    public bool Step()
    {
        var started = Stopwatch.GetTimestamp();
        int rc;
        while ((rc = raw.sqlite3_step(_statement)) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED
               && Stopwatch.GetElapsedTime(started) < _busyWait)
        {
            raw.sqlite3_reset(_statement);
            Thread.Sleep(RetryMilliseconds);
        }
        if (rc == raw.SQLITE_ROW) return true;
        if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, _db);
        return false;
    }

    /// <summary>Runs a statement that returns no rows to the end and makes it ready for the next run.</summary>
    public void Run()
    {
        try
        {
            while (Step()) { }
        }
        finally
        {
            Reset();
        }
    }

    // The error of a failed step was thrown already; reset only repeats it.
    public void Reset() => raw.sqlite3_reset(_statement);

    public int Type(int column) => raw.sqlite3_column_type(_statement, column);

    public long Int64(int column) => raw.sqlite3_column_int64(_statement, column);

    public double Double(int column) => raw.sqlite3_column_double(_statement, column);

    public string Text(int column) => raw.sqlite3_column_text(_statement, column).utf8_to_string();

    public void Dispose() => _statement.Dispose();

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, _db);
    }
}
