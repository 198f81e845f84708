namespace Vinebound.Engine.Running;

/// <summary>
/// The command line was used wrongly. The message is one line naming the option at fault;
/// the executable prints it and exits with code 2.
/// </summary>
public sealed class UsageException : Exception
{
    public UsageException()
    {
    }

    public UsageException(string message)
        : base(message)
    {
    }

    public UsageException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
