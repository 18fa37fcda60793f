namespace Minigolf.Server;

public static class ServerHelpText
{
    public const string Text = """
        minigolf-server: the games service of Minigolf over HTTP: players, achievements, leaderboards
        of runs proven by replaying them, shared holes.

        usage: minigolf-server [options]

        options:
          --listen URL               where to serve (default http://127.0.0.1:5080); several URLs separated by ';'
          --database FILE            keep the data in this SQLite file (default minigolf-server.db in the current folder)
          --database postgres://USER@HOST:PORT/NAME
                                     keep the data in PostgreSQL (a socket folder: ?host=/run/postgresql); the
                                     password comes from MINIGOLF_DATABASE_PASSWORD or --database-password-file,
                                     never from the command line
          --database-password-file FILE  read the PostgreSQL password from FILE
          --content DIR              the course files the runs are checked on (default: the game's content folder)
          --verifiers N              how many runs are checked at once (default: one a core; 0: only queue them)
          --queue N                  the most runs waiting to be checked (default 1000)
          --rate-per-address N       the most requests a minute from one address (default 600)
          --rate-per-player N        the most requests a minute with one player's token (default 240)
          --trust-proxy ADDRESS      a load balancer whose X-Forwarded-For names the client (repeat for several)
          --help                     show this text
          --version                  print the server's version

        See the README for the API and for a deployment with several servers on one database.
        """;
}
