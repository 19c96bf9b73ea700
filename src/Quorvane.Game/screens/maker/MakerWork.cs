namespace Quorvane;

/// <summary>
/// Makes the maker's boards on a worker, one at a time: the board last asked for is made when the one
/// being made is done, and those asked for in between are never made. The last board made stays shown
/// until the next one is ready.
/// </summary>
internal sealed class MakerWork
{
    public sealed record Made(PuzzleRequest Request, PuzzleResult Result);

    private PuzzleRequest? _wanted;
    private PuzzleRequest? _failed;
    private Task<Made>? _running;
    private Made? _done;

    public PuzzleResult? Done => _done?.Result;

    public Task? Running => _running;

    public void Want(PuzzleRequest request)
    {
        if (Same(request, _wanted)) return;
        _wanted = request;
        _failed = null;
        if (_running == null && (_done == null || !Same(request, _done.Request))) _running = Start(request);
    }

    /// <summary>Nothing to make: a board being made is dropped when it is done.</summary>
    public void Clear()
    {
        _wanted = null;
        _done = null;
    }

    /// <summary>True when the board shown changed: a board came in, and the next one wanted is started.</summary>
    public bool Poll()
    {
        if (_running is not { IsCompleted: true } task) return false;
        _running = null;
        if (_wanted == null) return true;
        if (task.IsCompletedSuccessfully) _done = task.GetAwaiter().GetResult();
        else
        {
            // A board that cannot be made is not tried again until the list changes.
            _done = null;
            _failed = _wanted;
        }
        if (!Same(_wanted, _failed) && (_done == null || !Same(_done.Request, _wanted))) _running = Start(_wanted);
        return true;
    }

    /// <summary>The board of what is wanted now, made here and now when the worker has not got to it.</summary>
    public Made? Finish()
    {
        if (_wanted == null || Same(_wanted, _failed)) return null;
        if (_done == null || !Same(_done.Request, _wanted)) _done = new Made(_wanted, PuzzleMaker.Make(_wanted));
        return _done;
    }

    private static Task<Made> Start(PuzzleRequest request) => Task.Run(() => new Made(request, PuzzleMaker.Make(request)));

    private static bool Same(PuzzleRequest? a, PuzzleRequest? b) =>
        a != null && b != null && a.Columns == b.Columns && a.Rows == b.Rows && a.Difficulty == b.Difficulty && a.Seed == b.Seed
        && a.FillFromWordLettersOnly == b.FillFromWordLettersOnly && a.Words.SequenceEqual(b.Words, StringComparer.Ordinal);
}
