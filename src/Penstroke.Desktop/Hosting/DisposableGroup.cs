namespace Penstroke.Desktop;

/// <summary>Several things closed as one, in the order given; one that throws does not keep the rest open.</summary>
public sealed class DisposableGroup(params IDisposable[] members) : IDisposable
{
    public void Dispose()
    {
        List<Exception>? failures = null;
        foreach (var member in members)
        {
            try
            {
                member.Dispose();
            }
            catch (Exception ex)
            {
                (failures ??= []).Add(ex);
            }
        }

        if (failures is not null) throw new AggregateException(failures);
    }
}
