/*
 * Makes the benchmarks' API calls in a player's name: SignUp creates the players and collects
 * their tokens, which Post and Status then send as bearer headers to get a SubmissionStatus back.
 * Post turns a broken connection into null, because KillDuringWrites kills the server under it,
 * while Status lets the exception through.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Minigolf.Online.Protocol;

namespace Minigolf.ServerBench;

/// <summary>Players signed up through the API, each with the token the server gave them.</summary>
internal static class Players
{
    /// <summary>
    /// Signs up one after another, so tokens[i] belongs to the player named prefix and i, such as
    /// "Killed 0" for the first. A failure code throws, so the array comes back full or not at all.
    /// </summary>
    public static async Task<string[]> SignUp(HttpClient http, int count, string prefix)
    {
        var tokens = new string[count];
        for (var i = 0; i < count; i++)
        {
            using var response = await http.PostAsJsonAsync(ApiPaths.Players.TrimStart('/'), new SignUpRequest($"{prefix} {i}"), ApiJson.Options);
            response.EnsureSuccessStatusCode();
            tokens[i] = (await response.Content.ReadFromJsonAsync<SignUpAnswer>(ApiJson.Options))!.Token;
        }
        return tokens;
    }

    /// <summary>A run posted with a player's token; the status the server answered with, or null when it did not.</summary>
    public static async Task<SubmissionStatus?> Post(HttpClient http, string token, RunReport run)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, ApiPaths.Runs.TrimStart('/')) { Content = JsonContent.Create(run, options: ApiJson.Options) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        try
        {
            using var response = await http.SendAsync(request);
            // These three codes are read as a status, so a run answered with 422 still gives the
            // caller its verdict. Any other code gives null, which ends the posting loop of a
            // writer in KillDuringWrites.
            if ((int)response.StatusCode is 200 or 202 or 422) return await response.Content.ReadFromJsonAsync<SubmissionStatus>(ApiJson.Options);
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Asks what became of a run posted earlier under this id; null means an answer with some other
    /// code, not a lost connection.
    /// </summary>
    public static async Task<SubmissionStatus?> Status(HttpClient http, string token, string reportId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, ApiPaths.Submission(reportId).TrimStart('/'));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return response.IsSuccessStatusCode || (int)response.StatusCode is 202 or 422 ? await response.Content.ReadFromJsonAsync<SubmissionStatus>(ApiJson.Options) : null;
    }
}
