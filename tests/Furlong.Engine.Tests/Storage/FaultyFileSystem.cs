using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// The real file system with one planned fault: at a chosen step (the n-th call of that
/// kind), before or after it runs or halfway through a write, it throws. A
/// <see cref="SimulatedCrashException"/> also kills the "process": every later call
/// throws too, so no clean-up the store might try can happen, as after a real crash.
/// </summary>
internal sealed class FaultyFileSystem : IStoreFileSystem
{
    private readonly RealStoreFileSystem _real = new();
    private readonly Dictionary<StoreStep, int> _calls = [];

    /// <summary>Every call made, in order, with the path it was given first.</summary>
    public List<(StoreStep Step, string Path)> Steps { get; } = [];

    public StoreStep? FaultStep { get; set; }

    /// <summary>Which call of <see cref="FaultStep"/> fails, counting from 1.</summary>
    public int FaultOccurrence { get; set; } = 1;

    public FaultMoment FaultMoment { get; set; }

    public Func<Exception> FaultError { get; set; } = () => new SimulatedCrashException();

    public bool Faulted { get; private set; }

    public bool Crashed { get; private set; }

    public bool FileExists(string path) => Run(StoreStep.FileExists, path, () => _real.FileExists(path));

    public bool DirectoryExists(string path) => Run(StoreStep.DirectoryExists, path, () => _real.DirectoryExists(path));

    public byte[] ReadAllBytes(string path) => Run(StoreStep.ReadAllBytes, path, () => _real.ReadAllBytes(path));

    public void WriteNewFile(string path, byte[] contents)
    {
        bool due = Begin(StoreStep.WriteNewFile, path);
        if (due && FaultMoment == FaultMoment.Torn)
        {
            _real.WriteNewFile(path, contents[..(contents.Length / 2)]);
            throw Fail();
        }

        Finish(due, () => _real.WriteNewFile(path, contents));
    }

    public void Replace(string source, string destination) =>
        Run(StoreStep.Replace, source, () => _real.Replace(source, destination));

    public void MoveAside(string source, string destination) =>
        Run(StoreStep.MoveAside, source, () => _real.MoveAside(source, destination));

    public void DeleteFile(string path) => Run(StoreStep.DeleteFile, path, () => _real.DeleteFile(path));

    public void SyncDirectory(string path) => Run(StoreStep.SyncDirectory, path, () => _real.SyncDirectory(path));

    public IReadOnlyList<string> FindFiles(string directory, string namePrefix) =>
        Run(StoreStep.FindFiles, directory, () => _real.FindFiles(directory, namePrefix));

    private void Run(StoreStep step, string path, Action action) => Finish(Begin(step, path), action);

    private T Run<T>(StoreStep step, string path, Func<T> action) => Finish(Begin(step, path), action);

    private bool Begin(StoreStep step, string path)
    {
        if (Crashed)
        {
            throw new SimulatedCrashException($"{step} called after the crash");
        }

        Steps.Add((step, path));
        int count = _calls[step] = _calls.GetValueOrDefault(step) + 1;
        return !Faulted && step == FaultStep && count == FaultOccurrence;
    }

    private void Finish(bool due, Action action) => Finish(due, () =>
    {
        action();
        return true;
    });

    private T Finish<T>(bool due, Func<T> action)
    {
        if (due && FaultMoment == FaultMoment.Before)
        {
            throw Fail();
        }

        T result = action();
        if (due)
        {
            throw Fail();
        }

        return result;
    }

    private Exception Fail()
    {
        Faulted = true;
        Exception error = FaultError();
        Crashed = error is SimulatedCrashException;
        return error;
    }
}
