// A game server on this machine for the window checks, whose behaviour a script sets between starts of the game.
//   dotnet run .ci/loopback.cs -- FOLDER
// It writes its address to FOLDER/address, logs each request as one line to FOLDER/requests, and before each reply
// reads FOLDER/rules: lines of "METHOD /start<TAB>ACTION", where the longest start that the request line begins with wins.
// ACTION is one of:
//   sign-in            a user, with a session (the default for /user)
//   reply STATUS TEXT  that status with TEXT as the body (the default for the rest is 200 "{}")
//   fulfil             a purchase: 200 "{}" for a receipt the first time, the already-fulfilled code after
//   take-then-stall    takes the receipt, as fulfil does, then keeps the connection open in silence
//   take-then-drop     takes the receipt, then closes the connection without a word
//   take-then-reply STATUS TEXT  takes the receipt, then answers as reply does
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

var folder = args[0];
var taken = new ConcurrentDictionary<string, bool>();
var listener = new TcpListener(IPAddress.Loopback, 0);
listener.Start();
File.WriteAllText(Path.Combine(folder, "address.tmp"), $"http://{listener.LocalEndpoint}/");
File.Move(Path.Combine(folder, "address.tmp"), Path.Combine(folder, "address"));

// Ends with the script's scratch folder, even when only the command that started it was stopped.
_ = Task.Run(async () =>
{
    while (Directory.Exists(folder))
        await Task.Delay(500);
    Environment.Exit(0);
});

while (true)
{
    var client = await listener.AcceptTcpClientAsync();
    _ = Task.Run(() => Serve(client));
}

async Task Serve(TcpClient client)
{
    using var connection = client;
    var stream = client.GetStream();
    var (line, body) = await Read(stream);
    lock (folder)
        File.AppendAllText(Path.Combine(folder, "requests"), $"{line} {body.ReplaceLineEndings(" ")}\n");

    var action = Rule(line);
    var receipt = Regex.Match(body, "\"receipt\":\"([^\"]*)\"").Groups[1].Value;
    var takes = action is "fulfil" or "take-then-stall" or "take-then-drop" || action.StartsWith("take-then-reply ", StringComparison.Ordinal);
    var isFirst = takes && taken.TryAdd(receipt, true);
    var reply = action switch
    {
        "sign-in" => Reply(200, """{"user":{"userId":"loopback-user","sessionToken":"session","refreshToken":"refresh"},"configData":{"cms":"1.0.0"}}"""),
        "fulfil" => isFirst ? Reply(200, "{}") : Reply(400, """{"statusCode":413}"""),
        "take-then-stall" => null,
        "take-then-drop" => [],
        _ when action.Split(' ', 3) is ["reply" or "take-then-reply", var status, var text] => Reply(int.Parse(status), text),
        _ => Reply(200, "{}"),
    };
    if (reply is null)
        await Task.Delay(Timeout.Infinite);
    else
        await stream.WriteAsync(reply);
}

string Rule(string line)
{
    var file = Path.Combine(folder, "rules");
    var rules = File.Exists(file) ? File.ReadAllLines(file) : [];
    var best = rules.Select(rule => rule.Split('\t', 2))
        .Where(rule => rule.Length == 2 && line.StartsWith(rule[0], StringComparison.Ordinal))
        .MaxBy(rule => rule[0].Length);
    return best?[1] ?? (line.Contains(" /user", StringComparison.Ordinal) ? "sign-in" : "");
}

static byte[] Reply(int status, string text)
{
    var body = Encoding.UTF8.GetBytes(text);
    var head = $"HTTP/1.1 {status} Reply\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
    return [.. Encoding.ASCII.GetBytes(head), .. body];
}

static async Task<(string Line, string Body)> Read(Stream stream)
{
    // In Latin-1 a character is a byte, which is what Content-Length counts.
    using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
    var start = (await reader.ReadLineAsync() ?? "").Split(' ');
    var length = 0;
    while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
    {
        if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            length = int.Parse(value.Trim());
    }

    var body = new char[length];
    if (length > 0)
        await reader.ReadBlockAsync(body);
    return ($"{start[0]} {(start.Length > 1 ? start[1] : "")}", Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
}
