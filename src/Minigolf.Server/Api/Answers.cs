using Microsoft.AspNetCore.Http;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Api;

/// <summary>The server's answers: messages as the API's JSON, refusals as an <see cref="ApiError"/> with their status.</summary>
internal static class Answers
{
    public static IResult Json<T>(T value, int status = StatusCodes.Status200OK) => Results.Json(value, ApiJson.Options, statusCode: status);

    public static IResult Error(int status, string reason) => Json(new ApiError(reason), status);

    public static IResult BadRequest(string reason) => Error(StatusCodes.Status400BadRequest, reason);

    public static IResult NotFound(string reason) => Error(StatusCodes.Status404NotFound, reason);

    public static IResult Unauthorized() => Error(StatusCodes.Status401Unauthorized, "this needs the player's token: sign in first");

    public static IResult ReportIdTaken(string id) =>
        Error(StatusCodes.Status409Conflict, $"the report id {id} belongs to another report: each report needs an id of its own");

    /// <summary>
    /// Where a report stands, as the status code says it too: 200 taken, 202 still being checked
    /// (ask again at its Location), 422 refused with its reason.
    /// </summary>
    public static IResult Status(HttpContext context, SubmissionStatus status)
    {
        if (status.IsChecking) context.Response.Headers.Location = ApiPaths.Submission(status.ReportId);
        return Json(status, status.IsAccepted ? StatusCodes.Status200OK : status.IsChecking ? StatusCodes.Status202Accepted : StatusCodes.Status422UnprocessableEntity);
    }
}
