namespace Pellumar.Server;

/// <summary>
/// The host's loggers, of every category, each line paid for from one <see cref="LogBudget"/>: the server's own lines,
/// the web server's, and any that a request can bring about.
/// </summary>
sealed class BoundedLogs(ILoggerFactory inner, LogBudget budget) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new Bounded(inner.CreateLogger(categoryName), categoryName, budget);

    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    public void Dispose() => inner.Dispose();

    sealed class Bounded(ILogger inner, string category, LogBudget budget) : ILogger
    {
        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => inner.BeginScope(state);

        /// <remarks>A line that no provider takes costs nothing.</remarks>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!inner.IsEnabled(logLevel))
            {
                return;
            }

            string text = formatter(state, exception);
            int bytes = LogBudget.BytesOf(category, text, exception);
            switch (budget.Take(bytes, out string note, out int room))
            {
                case LogBudget.Verdict.Written:
                    inner.Log(logLevel, eventId, state, exception, (_, _) => text + note);
                    break;
                case LogBudget.Verdict.Cut:
                    // The stack trace is cut with the rest, so it joins the text as the console would write it below.
                    string whole = exception is null ? text : text + "\n" + exception;
                    string cut = LogBudget.Cut(category, whole, bytes, room) + note;
                    inner.Log(logLevel, eventId, state, null, (_, _) => cut);
                    break;
                case LogBudget.Verdict.ToldFull:
                    inner.Log(logLevel, eventId, note, null, (full, _) => full);
                    break;
            }
        }
    }
}
