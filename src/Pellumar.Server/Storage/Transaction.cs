namespace Pellumar.Server;

sealed class Transaction(Sql sql)
{
    // Pending: accounts.
    public void SaveAccounts() => _ = sql;
}
