namespace Furlong.CommandLine;

/// <summary>The command line cannot be understood; the message says what is wrong in one line.</summary>
internal sealed class OptionsException : Exception
{
    public OptionsException()
    {
    }

    public OptionsException(string message)
        : base(message)
    {
    }

    public OptionsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
