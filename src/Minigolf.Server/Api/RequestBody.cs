using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Minigolf.Engine.Logging;
using Minigolf.Online.Protocol;

namespace Minigolf.Server.Api;

/// <summary>Reads a request's JSON body as one of the API's messages, or says why it is none.</summary>
internal static class RequestBody
{
    public static async Task<(T? Message, IResult? Refusal)> Read<T>(HttpContext context, string what) where T : class
    {
        try
        {
            var message = await JsonSerializer.DeserializeAsync<T>(context.Request.Body, ApiJson.Options, context.RequestAborted);
            return message == null ? (null, Answers.BadRequest($"the body is not {what}")) : (message, null);
        }
        catch (JsonException e)
        {
            return (null, Answers.BadRequest($"the body is not {what}: {OneLine.Of(e.Message)}"));
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Answers.Error(StatusCodes.Status413PayloadTooLarge, $"a request's body is at most {Limits.MaxBodyBytes} bytes"));
        }
    }
}
