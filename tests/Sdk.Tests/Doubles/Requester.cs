namespace LastPercent.Sdk.Tests;

/// <summary>An advert requester, compared by identity as the ads manager does.</summary>
internal sealed class Requester(string name)
{
    public override string ToString() => name;
}
