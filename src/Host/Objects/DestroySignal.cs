namespace Host.Objects;

/// <summary>The token of an object's or component's lifetime, made only when someone asks for it.</summary>
internal struct DestroySignal
{
    private CancellationTokenSource? _source;

    public CancellationToken Token(bool destroyed)
    {
        if (destroyed)
        {
            return new CancellationToken(true);
        }
        _source ??= new CancellationTokenSource();
        return _source.Token;
    }

    public void Fire()
    {
        var source = _source;
        if (source == null)
        {
            return;
        }
        _source = null;
        try
        {
            source.Cancel();
        }
        finally
        {
            source.Dispose();
        }
    }
}
