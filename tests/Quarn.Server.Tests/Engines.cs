namespace Quarn.Server.Tests;

// Every rule of the server holds on both engines, so each group of tests runs on each.
public sealed class CommandTestsOnSqlite() : CommandTests(Engine.Sqlite);

public sealed class CommandTestsOnPostgres() : CommandTests(Engine.Postgres);

public sealed class HangUpTestsOnSqlite() : HangUpTests(Engine.Sqlite);

public sealed class HangUpTestsOnPostgres() : HangUpTests(Engine.Postgres);

public sealed class DeveloperCommandTestsOnSqlite() : DeveloperCommandTests(Engine.Sqlite);

public sealed class DeveloperCommandTestsOnPostgres() : DeveloperCommandTests(Engine.Postgres);

public sealed class SaveReadMemoryTestsOnSqlite() : SaveReadMemoryTests(Engine.Sqlite);

public sealed class SaveReadMemoryTestsOnPostgres() : SaveReadMemoryTests(Engine.Postgres);
