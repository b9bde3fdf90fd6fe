/*
 * Represents success by a null exception, which IsSuccess tests for the combinators. Select and
 * SelectMany run their functions on a success and pass a failure's exception along unchanged. For
 * streams, AsResult wraps each element, then turns R3's resumable errors into a failed completion,
 * because Catch responds only to that, and emits it as a last Failure.
 */
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Tavren;

/// <summary>The outcome of an operation: a value, or the exception it failed with.</summary>
public readonly record struct Result<T>
{
    private readonly T value;
    private readonly Exception? exception;

    public Result(T value, Exception? exception)
    {
        this.value = value;
        this.exception = exception;
    }

    public static Result<T> Success(T value) => new(value, null);

    public static Result<T> Failure(Exception exception) => new(default!, exception);

    /// <summary>
    /// A failure yields default for the value. The default Result has no exception and so counts as
    /// a success holding default(T).
    /// </summary>
    public bool IsSuccess([MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out Exception? exception)
    {
        exception = this.exception;
        value = exception is null ? this.value : default;
        return exception is null;
    }

    public override string ToString() => exception is null ? $"Success({value})" : $"Failure({exception.Message})";
}

/// <summary>Factories and combinators of <see cref="Result{T}"/>.</summary>
public static class Result
{
    public static Result<T> Success<T>(T value) => Result<T>.Success(value);

    public static Result<T> Failure<T>(Exception exception) => Result<T>.Failure(exception);

    /// <summary>
    /// An exception thrown by transform is not captured; it reaches the caller instead of becoming
    /// a Failure.
    /// </summary>
    public static Result<U> Select<T, U>(this Result<T> self, Func<T, U> transform) =>
        self.IsSuccess(out var value, out var exception) ? Success(transform(value)) : Failure<U>(exception);

    public static Result<U> SelectMany<T, U>(this Result<T> self, Func<T, Result<U>> transform) =>
        self.IsSuccess(out var value, out var exception) ? transform(value) : Failure<U>(exception);

    /// <summary>
    /// The first failure ends the chain: if collectionSelector fails, its exception is returned and
    /// resultSelector does not run.
    /// </summary>
    public static Result<V> SelectMany<T, U, V>(this Result<T> self, Func<T, Result<U>> collectionSelector, Func<T, U, V> resultSelector) =>
        self.SelectMany(first => collectionSelector(first).Select(second => resultSelector(first, second)));

    /// <summary>Turns a stream's failure into one last element, after which it completes normally.</summary>
    public static Observable<Result<T>> AsResult<T>(this Observable<T> observable) =>
        observable.Select(Success).OnErrorResumeAsFailure().Catch((Exception exception) => Observable.Return(Failure<T>(exception)));
}
