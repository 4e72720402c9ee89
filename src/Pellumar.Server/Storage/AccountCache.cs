namespace Pellumar.Server;

/// <summary>
/// The accounts that were edited lately, as they stand in the database, so that the next request of the same player
/// need not read its record again. Only the store's thread uses it. Whatever may differ from the disk is let go:
/// an account whose work failed, all of them when a commit failed or another program wrote to the database.
/// </summary>
sealed class AccountCache(int capacity)
{
    readonly Dictionary<string, LinkedListNode<Account>> _byUid = [];
    readonly LinkedList<Account> _newestFirst = [];

    public int Count => _byUid.Count;

    public Account? Find(string uid)
    {
        if (!_byUid.TryGetValue(uid, out var node))
            return null;
        _newestFirst.Remove(node);
        _newestFirst.AddFirst(node);
        return node.Value;
    }

    /// <summary>After the account has been written.</summary>
    public void Keep(Account account)
    {
        Forget(account.Uid);
        _byUid[account.Uid] = _newestFirst.AddFirst(account);
        if (_byUid.Count > capacity)
        {
            _byUid.Remove(_newestFirst.Last!.Value.Uid);
            _newestFirst.RemoveLast();
        }
    }

    public void Forget(string uid)
    {
        if (_byUid.Remove(uid, out var node))
            _newestFirst.Remove(node);
    }

    public void Clear()
    {
        _byUid.Clear();
        _newestFirst.Clear();
    }
}
